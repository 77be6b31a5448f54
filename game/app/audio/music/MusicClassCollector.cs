/*
 * Looks a group up by name and picks one entry of its list; an unknown group, or one with a null
 * or empty list, gives the empty name.
 */
namespace Redoubt;

/// <summary>Picks music at random from named groups; with nothing to pick from, the name is empty.</summary>
public sealed class MusicClassCollector
{
    public static class Cfg
    {
        public const string Root = "MusicClass";
        public const string Class = "Class";
        public const string Name = "Name";
        public const string Music = "Music";
    }

    public readonly Dictionary<string, MusicClassCfg> mMusicClassCfgDict = [];
    public readonly List<string> mMusicClassNameList = [];

    public void Clear()
    {
        mMusicClassCfgDict.Clear();
        mMusicClassNameList.Clear();
    }

    public string GetRandomMusicClass(string musicClassName) =>
        Pick(mMusicClassCfgDict.GetValueOrDefault(musicClassName)?.pMusicList) ?? "";

    /// <summary>
    /// Draws the group first and then a piece within it, so a piece in a small group comes up more
    /// often than one in a large group.
    /// </summary>
    public string GetRandomMusic() => Pick(mMusicClassNameList) is { } name ? GetRandomMusicClass(name) : "";

    static string? Pick(IReadOnlyList<string>? names) =>
        names is { Count: > 0 } ? names[RandomHelper.NextInt(0, names.Count)] : null;
}
