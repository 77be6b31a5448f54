namespace Redoubt;

/// <summary>Outlines the world text on its object with eight copies behind it, which follow whatever it does.</summary>
public sealed class Text3DOutline : Component
{
    const float UNITS_PER_DISTANCE = 0.06f;

    static readonly Vector2[] OFFSETS =
        [new(0, 1), new(0, -1), new(1, 0), new(-1, 0), new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];

    /// <summary>Scales the width of the outline; it is read on the first frame.</summary>
    public float distance = 1;

    /// <summary>Its alpha is taken from the text.</summary>
    public Color outlineColor = Color.Black;

    WorldText textMesh = null!;
    WorldText[] outlineTextMesh = [];

    public static Vector3 GetOffset(int i) => i % OFFSETS.Length is >= 0 and var side ? new(OFFSETS[side], 0) : Vector3.Zero;

    protected override void FirstFrame()
    {
        textMesh = Require<WorldText>();
        outlineTextMesh = [.. Enumerable.Range(0, OFFSETS.Length).Select(AddCopy)];
    }

    protected override void LateUpdate()
    {
        if (outlineTextMesh.Length == 0)
            return;

        // Squared, because the copies overlap and would otherwise outlast a text that fades.
        outlineColor = outlineColor.WithAlpha(textMesh.Color.A * textMesh.Color.A);
        foreach (var copy in outlineTextMesh)
        {
            (copy.Text, copy.Color) = (textMesh.Text, outlineColor);
            (copy.Size, copy.Align, copy.LineSpacing) = (textMesh.Size, textMesh.Align, textMesh.LineSpacing);
            (copy.Order, copy.Owner.Layer) = (textMesh.Order - 1, Owner.Layer);
        }
    }

    WorldText AddCopy(int i)
    {
        var copy = new SceneObject("outline", Placement).Add<WorldText>();
        copy.Placement.LocalPosition = GetOffset(i) * distance * UNITS_PER_DISTANCE;
        return copy;
    }
}
