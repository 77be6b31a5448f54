namespace Redoubt;

/// <summary>Names and places of downloaded ad files. No name, from a link or a record, leads out of their folder.</summary>
public static class AdFiles
{
    const int MAX_LINK_PART_LENGTH = 64;

    public static string pFolder => Path.Combine(Device.DataFolder, "downloads");

    /// <summary>The ad's type, its id and the last part of its link: "0_12_promo.mp4".</summary>
    public static string NameFor(AdUnit ad)
    {
        var lastPart = ad.m_Url[(ad.m_Url.LastIndexOfAny(['/', '\\']) + 1)..].Split('?')[0];
        var plainPart = string.Concat(lastPart.TakeLast(MAX_LINK_PART_LENGTH).Select(c => IsPlain(c) ? c : '_'));
        return FormattableString.Invariant($"{ad.m_Type}_{ad.m_Id}_{plainPart}");
    }

    /// <summary>Null for anything but a plain file name. Windows takes a name such as "nul.mp4" for a device wherever it
    /// stands, whatever its ending, so no save may name one on any system.</summary>
    public static string? PathOf(string? fileName) =>
        fileName is [not '.', ..] && fileName.All(IsPlain) && !IsDeviceName(fileName) ? Path.Combine(pFolder, fileName) : null;

    static bool IsDeviceName(string fileName) =>
        fileName.Split('.')[0].TrimEnd(' ').ToUpperInvariant() is "CON" or "PRN" or "AUX" or "NUL"
            or ['C', 'O', 'M', >= '0' and <= '9'] or ['L', 'P', 'T', >= '0' and <= '9'];

    static bool IsPlain(char c) => char.IsLetterOrDigit(c) || c is '.' or '-' or '_' or '%' or '+' or '(' or ')' or ' ';
}
