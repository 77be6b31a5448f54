using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Redoubt;

/// <summary>The build settings of the online services, each with the value that keeps all traffic on this machine.</summary>
public static class OnlineSettings
{
    const byte DEFAULT_PROTOCOL_MASK = 0x5A;

    public static string pGameHost => Device.Setting("GAME_HOST") ?? "localhost";
    public static string pAdHost => Device.Setting("AD_HOST") ?? "localhost";

    public static IPAddress pFallbackAddress => Device.Setting("FALLBACK_ADDRESS", IPAddress.Loopback, ReadAddress, "IP address");

    /// <summary>The scrambler's byte, written in decimal or as "0x5A".</summary>
    public static byte pProtocolMask => Device.Setting("PROTOCOL_MASK", DEFAULT_PROTOCOL_MASK, ReadMask, "byte");

    public static string pAdNetInterstitial => Text("ADNET_INTERSTITIAL_ID");
    public static string pAdNetRewarded => Text("ADNET_REWARDED_ID");
    public static string pVidNetGameId => Text("VIDNET_GAME_ID");
    public static string pAuxNetInterstitial => Text("AUXNET_INTERSTITIAL_ID");

    public static string pAccountHost => Device.Setting("ACCOUNT_HOST") ?? "localhost";
    public static string pAccountClientId => Text("ACCOUNT_CLIENT_ID");

    static string Text(string key) => Device.Setting(key) ?? "";

    // The system also takes "10.1" for 10.0.0.1 and "010.0.0.1" for 8.0.0.1, in octal, so four parts must be written plainly.
    static bool ReadAddress(string text, out IPAddress address)
    {
        var isPlain = IPAddress.TryParse(text, out var read)
            && (read.AddressFamily == AddressFamily.InterNetworkV6 || read.ToString() == text);
        address = isPlain ? read! : IPAddress.Loopback;
        return isPlain;
    }

    static bool ReadMask(string text, out byte mask)
    {
        var isHex = text.StartsWith("0x", StringComparison.OrdinalIgnoreCase);
        var style = isHex ? NumberStyles.HexNumber : NumberStyles.Integer;
        return byte.TryParse(isHex ? text[2..] : text, style, CultureInfo.InvariantCulture, out mask);
    }
}
