/*
 * Keeps a colour as four floats and does its arithmetic on them as one Vector4. Channels aren't
 * clamped here, so they can leave 0 to 1 until DrawList.Premultiply clamps them for drawing.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Redoubt.Engine;

/// <summary>A colour with channels from 0 to 1, not multiplied by its alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]) return false;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits)) return false;

        // Makes room for an opaque alpha, so both lengths unpack alike: ff8000 becomes ff8000ff.
        if (digits.Length == 6) bits = bits << 8 | 0xff;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not #rrggbb or #rrggbbaa");

    /// <summary>
    /// Holds t within 0 to 1. Colour isn't weighted by alpha, so White to Clear at 0.5 gives 0.5 in
    /// all four channels, a half-clear grey.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    /// <summary>
    /// Alpha multiplies too: 0.5 times 0.5 leaves 0.25.
    /// </summary>
    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>With the alpha multiplied by <paramref name="opacity"/>.</summary>
    public Color Faded(float opacity) => FromVector(ToVector() * new Vector4(1, 1, 1, opacity));

    /// <summary>
    /// Needs the four floats to be the only instance fields, in the order X, Y, Z, W; BitCast
    /// throws if the sizes differ.
    /// </summary>
    public Vector4 ToVector() => Unsafe.BitCast<Color, Vector4>(this);

    static Color FromVector(Vector4 channels) => Unsafe.BitCast<Vector4, Color>(channels);
}
