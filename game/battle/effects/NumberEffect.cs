using System.Globalization;

namespace Redoubt;

/// <summary>An effect that writes a number into the world, one fading sprite to a glyph.</summary>
public abstract class NumberEffect : Component
{
    /// <summary>The digits 0 to 9, and after them any signs.</summary>
    public Sprite[] m_NumberSprites = [];

    public float m_NumberWidth;
    public int m_OrderInLayer;

    /// <summary>A number's digits, the most significant first.</summary>
    protected static int[] DigitsOf(int number) =>
        [.. number.ToString(CultureInfo.InvariantCulture).Select(digit => digit - '0')];

    protected static void FadeOut(SpriteRenderer glyph, float delay) => glyph.TweenFade(0, 0.6f).Ease(Ease.Linear).Delay(delay);

    /// <summary>Adds a glyph that many glyph widths to the right of the parent's origin.</summary>
    protected SpriteRenderer AddGlyph(Placement parent, int spriteIndex, float column)
    {
        var glyph = new SceneObject(parent.ChildCount.ToString(CultureInfo.InvariantCulture), parent).Add<SpriteRenderer>();
        glyph.Sprite = m_NumberSprites[spriteIndex];
        glyph.Order = m_OrderInLayer;
        glyph.Placement.LocalPosition = new Vector3(column * m_NumberWidth, 0, 0);
        return glyph;
    }
}
