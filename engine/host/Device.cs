using System.Globalization;

namespace Redoubt.Engine;

/// <summary>Reads a setting's text; false for one that it can't.</summary>
public delegate bool SettingReader<T>(string text, out T value);

/// <summary>The machine that the game runs on.</summary>
public static class Device
{
    public static string Locale => Host.Locale;
    public static string Model => Host.Model;
    public static bool IsOnline => Host.IsOnline;
    public static string DataFolder => Host.DataFolder;

    /// <summary>A desktop has no list of apps to look into.</summary>
    public static IReadOnlyList<string> InstalledPackages => [];

    /// <summary>The settings and values that have been named as unreadable in this world.</summary>
    static readonly WorldLocal<HashSet<string>> Unreadable = new(() => []);

    /// <summary>Longer values are cut short where they are named.</summary>
    const int MostShownOfValue = 80;

    static IHost Host => World.Current.Host;

    public static string? Setting(string key) => Host.Setting(key);

    /// <summary>A build setting in the form that <paramref name="read"/> understands. One left empty gives the fallback; so
    /// does one that can't be read, which is named once, with where it was written and what it should have been.</summary>
    /// <param name="expected">What a readable value is, as in "is no <paramref name="expected"/>".</param>
    public static T Setting<T>(string key, T fallback, SettingReader<T> read, string expected)
    {
        if (Host.Setting(key) is not { Length: > 0 } text) return fallback;
        if (read(text, out var value)) return value;

        var named = Unreadable.Value;
        bool isNew;
        lock (named) isNew = named.Add($"{key}={text}");
        if (isNew)
        {
            string shown = text.Length <= MostShownOfValue ? text : text[..MostShownOfValue] + "…";
            string standIn = fallback is bool isOn
                ? (isOn ? "true" : "false")
                : Convert.ToString(fallback, CultureInfo.InvariantCulture)!;
            Log.Warning($"{key} is \"{shown}\" {Host.SettingOrigin(key)}, which is no {expected}: {standIn} stands in.");
        }
        return fallback;
    }

    public static void OpenLink(string url) => Host.OpenLink(url);

    /// <summary>A desktop has nothing to shake.</summary>
    public static void Vibrate() { }
}
