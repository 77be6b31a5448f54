namespace Redoubt.Engine;

/// <summary>Where a line may end: after a space or hyphen, or by a Chinese character, but never parting punctuation.</summary>
static class LineBreaks
{
    const string NeverStarts = ",.;:!?)]}%~…—’”·、。，．；：！？）］｝〉》」』】〕～％";
    const string NeverEnds = "([{‘“（［｛〈《「『【〔";

    public static bool Allowed(in Letter before, in Letter after)
    {
        if (after.IsSpace || IsIn(NeverStarts, after) || IsIn(NeverEnds, before)) return false;
        return before.IsSpace || IsWide(before) || IsWide(after) || (before.CodePoint is '-' or '—' && after.CodePoint >= 'A');
    }

    static bool IsIn(string set, in Letter letter) => letter.CodePoint <= char.MaxValue && set.Contains((char)letter.CodePoint);

    /// <summary>A Chinese character or a full-width sign.</summary>
    public static bool IsWide(in Letter letter) =>
        letter.CodePoint is (>= 0x2e80 and <= 0x9fff) or (>= 0xf900 and <= 0xffef) or (>= 0x20000 and <= 0x3ffff);
}
