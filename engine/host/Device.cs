namespace Redoubt.Engine;

/// <summary>The machine that the game runs on.</summary>
public static class Device
{
    public static string Locale => Host.Locale;
    public static string Model => Host.Model;
    public static bool IsOnline => Host.IsOnline;
    public static string DataFolder => Host.DataFolder;

    /// <summary>A desktop has no list of apps to look into.</summary>
    public static IReadOnlyList<string> InstalledPackages => [];

    static IHost Host => World.Current.Host;

    public static string? Setting(string key) => Host.Setting(key);

    public static void OpenLink(string url) => Host.OpenLink(url);

    /// <summary>A desktop has nothing to shake.</summary>
    public static void Vibrate() { }
}
