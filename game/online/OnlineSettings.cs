using System.Globalization;
using System.Net;

namespace Redoubt;

/// <summary>The build settings of the online services, each with the value that keeps all traffic on this machine.</summary>
public static class OnlineSettings
{
    const byte DEFAULT_PROTOCOL_MASK = 0x5A;

    public static string pGameHost => Device.Setting("GAME_HOST") ?? "localhost";
    public static string pAdHost => Device.Setting("AD_HOST") ?? "localhost";

    public static IPAddress pFallbackAddress =>
        IPAddress.TryParse(Device.Setting("FALLBACK_ADDRESS"), out var address) ? address : IPAddress.Loopback;

    /// <summary>The scrambler's byte, written in decimal or as "0x5A".</summary>
    public static byte pProtocolMask
    {
        get
        {
            var text = Text("PROTOCOL_MASK");
            var isHex = text.StartsWith("0x", StringComparison.OrdinalIgnoreCase);
            var style = isHex ? NumberStyles.HexNumber : NumberStyles.Integer;
            return byte.TryParse(isHex ? text[2..] : text, style, CultureInfo.InvariantCulture, out var mask)
                ? mask
                : DEFAULT_PROTOCOL_MASK;
        }
    }

    public static string pAdNetInterstitial => Text("ADNET_INTERSTITIAL_ID");
    public static string pAdNetRewarded => Text("ADNET_REWARDED_ID");
    public static string pVidNetGameId => Text("VIDNET_GAME_ID");
    public static string pAuxNetInterstitial => Text("AUXNET_INTERSTITIAL_ID");

    public static string pAccountHost => Device.Setting("ACCOUNT_HOST") ?? "localhost";
    public static string pAccountClientId => Text("ACCOUNT_CLIENT_ID");

    static string Text(string key) => Device.Setting(key) ?? "";
}
