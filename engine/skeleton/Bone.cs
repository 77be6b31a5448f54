namespace Redoubt.Engine;

/// <summary>A joint at rest and the picture on it, measured like a sprite sheet: pixels, y down, degrees clockwise.</summary>
sealed class Bone
{
    public const int None = -1;

    public Vector2 At { get; set; }
    public float Turn { get; set; }
    public Vector2 Scale { get; set; } = Vector2.One;
    public float Alpha { get; set; } = 1;
    public float Light { get; set; } = 1;

    public Sprite? Sprite { get; set; }
    public Color Tint { get; set; } = Color.White;
    public bool Additive { get; set; }
    public int Layer { get; set; }

    /// <summary>Keeps its picture's sunny side on the left when it is the mirrored one of a pair.</summary>
    public bool Lit { get; set; }

    /// <summary>For the upper bone of a limb that reaches for its target: its own length and the lower bone's.</summary>
    public Vector2 Knee { get; set; }

    internal string Name { get; init; } = "";
    internal int Parent { get; init; }
    internal int Target { get; init; }

    /// <summary>The first bone of the right one of a pair: it mirrors itself and all below it.</summary>
    internal bool Mirrors { get; init; }

    internal bool IsMirrored { get; init; }

    /// <summary>The turn that points it, or the limb that it begins, at a target this far away. Knees bend outwards.</summary>
    internal float TurnTowards(Vector2 reach)
    {
        float turn = Maths.Heading(reach) - 90, distance = reach.Length(), upper = Knee.X, lower = Knee.Y;
        if (upper == 0 || distance == 0) return turn;

        float cosine = (upper * upper + distance * distance - lower * lower) / (2 * upper * distance);
        return turn + float.RadiansToDegrees(float.Acos(float.Clamp(cosine, -1, 1)));
    }
}
