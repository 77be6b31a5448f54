using System.Globalization;

namespace Redoubt;

public sealed partial class GameConfig
{
    /// <summary>
    /// A count or a price as the player's language writes it: English groups the thousands ("12,480"), while Chinese writes
    /// the digits plain ("12480"), as its texts do.
    /// </summary>
    public static string FormatCount(long count) =>
        count.ToString(PlayerMgr.instance.pLanguage == ELangType.ENG ? "#,0" : "0", CultureInfo.InvariantCulture);

    /// <summary>The largest balance that a counter shows in full: six digits fit it in every language without shrinking.</summary>
    const long BALANCE_IN_FULL = 999_999;

    /// <summary>
    /// A balance on a counter: in full while it fits, and beyond that in the unit that the player's language counts such sums
    /// in, cut down rather than rounded up, so that it never shows more than there is: "12.3M" and "4.29B" in English,
    /// "1234万" and "42.9亿" in Chinese.
    /// </summary>
    public static string FormatBalance(long count)
    {
        if (count <= BALANCE_IN_FULL)
            return FormatCount(count);

        return PlayerMgr.instance.pLanguage switch
        {
            ELangType.ENG => count >= 1_000_000_000 ? Shortened(count, 1_000_000_000, "B") : Shortened(count, 1_000_000, "M"),
            var language when count >= 100_000_000 => Shortened(count, 100_000_000, language == ELangType.ZHT ? "億" : "亿"),
            // Chinese counts in ten thousands up to ten thousand of them, as "1234万".
            var language => $"{count / 10_000}{(language == ELangType.ZHT ? "萬" : "万")}",
        };
    }

    /// <summary>A count in units, to three figures.</summary>
    static string Shortened(long count, long unit, string unitName)
    {
        long whole = count / unit;
        long parts = whole >= 100 ? 1 : whole >= 10 ? 10 : 100;
        decimal shown = (decimal)(count / (unit / parts)) / parts;
        return shown.ToString("0.##", CultureInfo.InvariantCulture) + unitName;
    }
}
