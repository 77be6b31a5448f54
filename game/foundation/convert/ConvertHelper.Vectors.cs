/*
 * Reads vectors, quaternions and colours from comma-separated or hexadecimal text. ReadParts
 * checks the number of parts and parses them all or none, and ToColor fills in missing channels. A
 * wrong count gives the default silently, while an unreadable part is also logged.
 */
using System.Globalization;

namespace DAVezirud;

public static partial class ConvertHelper
{
    public static Vector2 StringToVector2(string? tempString, Vector2 defaultValue) =>
        ReadParts(tempString, 2, 2, Real<float>) is { } parts ? new Vector2(parts) : defaultValue;

    public static Vector3 StringToVector3(string? tempString, Vector3 defaultValue) =>
        ReadParts(tempString, 3, 3, Real<float>) is { } parts ? new Vector3(parts) : defaultValue;

    public static Quaternion StringToQuaternion(string? tempString, Quaternion defaultValue) =>
        ReadParts(tempString, 4, 4, Real<float>) is [var x, var y, var z, var w] ? new Quaternion(x, y, z, w) : defaultValue;

    /// <summary>
    /// Channels are taken as fractions and not clamped; "1,0.5" gives red 1, green 0.5, blue 0 and
    /// alpha 1.
    /// </summary>
    public static Color StringToColor(string? tempString, Color defaultValue) =>
        ToColor(ReadParts(tempString, 1, 4, Real<float>), defaultValue);

    /// <summary>
    /// Channels run from 0 to 255; 256 overflows the byte, so the default is returned.
    /// </summary>
    public static Color StringToColorByte(string? tempString, Color defaultValue) =>
        ToColor(ReadParts(tempString, 1, 4, part => byte.Parse(part, Invariant) / 255f), defaultValue);

    public static Color StringToColorHex(string? tempString, Color defaultValue) =>
        tempString is ['#', .. var digits] ? ToColor(Attempt(digits, null, HexChannels), defaultValue) : defaultValue;

    public static Color StringToColorByteOrHex(string? tempString, Color defaultValue) =>
        tempString is ['#', ..] ? StringToColorHex(tempString, defaultValue) : StringToColorByte(tempString, defaultValue);

    /// <summary>
    /// Empty text counts as no parts, which is below each caller's minimum.
    /// </summary>
    static float[]? ReadParts(string? text, int minCount, int maxCount, Converter<string, float> parse)
    {
        string[] parts = string.IsNullOrEmpty(text) ? [] : text.Split(SEP_CHAR);
        return parts.Length < minCount || parts.Length > maxCount
            ? null
            : Attempt<string[], float[]?>(parts, null, all => Array.ConvertAll(all, parse));
    }

    /// <summary>
    /// Digits are read in pairs, so "#FF8000" gives 1, about 0.5 and 0, and "#F80" is F8 and 0, not
    /// a shorthand. Pairs after the fourth are ignored.
    /// </summary>
    static float[]? HexChannels(string digits) =>
        [.. digits.Chunk(2).Take(4).Select(pair => byte.Parse(pair, NumberStyles.AllowHexSpecifier, Invariant) / 255f)];

    static Color ToColor(float[]? channels, Color fallback)
    {
        if (channels == null)
            return fallback;

        // Starts as opaque black. CopyTo throws on more than four channels, so callers must keep
        // to that limit.
        Span<float> rgba = [0, 0, 0, 1];
        channels.CopyTo(rgba);
        return new Color(rgba[0], rgba[1], rgba[2], rgba[3]);
    }
}
