using System.Globalization;

namespace Redoubt;

/// <summary>An effect that writes a number into the world, as a row of fading glyphs.</summary>
public abstract class NumberEffect : Component
{
    /// <summary>The digits 0 to 9, and after them any signs.</summary>
    public Sprite[] m_NumberSprites = [];

    public float m_NumberWidth;
    public int m_OrderInLayer;

    /// <summary>A number's digits, the most significant first.</summary>
    protected static int[] DigitsOf(int number) =>
        [.. number.ToString(CultureInfo.InvariantCulture).Select(digit => digit - '0')];

    /// <summary>The row that the glyphs go into, drawn at the order of the effect's numbers.</summary>
    protected SpriteRow AddRow(SceneObject owner)
    {
        var row = owner.Add<SpriteRow>();
        row.Order = m_OrderInLayer;
        return row;
    }

    /// <summary>Adds a glyph that many glyph widths to the right of the row's origin.</summary>
    protected void AddGlyph(SpriteRow row, int spriteIndex, float column) =>
        row.Add(m_NumberSprites[spriteIndex], new Vector2(column * m_NumberWidth, 0));
}
