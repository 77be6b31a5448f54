/*
 * Pairs a group name, fixed at construction, with a list of music that stays null until it is set.
 */
namespace Redoubt;

/// <summary>A named group of music.</summary>
public sealed class MusicClassCfg(string className)
{
    readonly string mClassName = className;
    string[]? mMusicList;

    public string pClassName => mClassName;
    public string[]? pMusicList { get => mMusicList; set => mMusicList = value; }
}
