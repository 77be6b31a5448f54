using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Redoubt;

/// <summary>The build settings of the online services, each with the value that keeps all traffic on this machine.</summary>
public static class OnlineSettings
{
    const byte DEFAULT_PROTOCOL_MASK = 0x5A;

    public static string pGameHost => Host("GAME_HOST");
    public static string pAdHost => Host("AD_HOST");

    public static IPAddress pFallbackAddress => Device.Setting("FALLBACK_ADDRESS", IPAddress.Loopback, ReadAddress, "IP address");

    /// <summary>The scrambler's byte, written in decimal or as "0x5A".</summary>
    public static byte pProtocolMask => Device.Setting("PROTOCOL_MASK", DEFAULT_PROTOCOL_MASK, ReadMask, "byte");

    public static string pAdNetInterstitial => Text("ADNET_INTERSTITIAL_ID");
    public static string pAdNetRewarded => Text("ADNET_REWARDED_ID");
    public static string pVidNetGameId => Text("VIDNET_GAME_ID");
    public static string pAuxNetInterstitial => Text("AUXNET_INTERSTITIAL_ID");

    public static string pAccountHost => Host("ACCOUNT_HOST");
    public static string pAccountClientId => Text("ACCOUNT_CLIENT_ID");

    static string Text(string key) => Device.Setting(key) ?? "";

    /// <summary>One left empty is the default, as for any setting: a lookup takes an empty name for this machine's own.</summary>
    static string Host(string key) => Device.Setting(key) is { } host && !string.IsNullOrWhiteSpace(host) ? host : "localhost";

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
