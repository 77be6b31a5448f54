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
}
