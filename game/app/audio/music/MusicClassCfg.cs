namespace Redoubt;

/// <summary>A named group of music.</summary>
public sealed class MusicClassCfg(string className)
{
    public string pClassName => className;
    public string[]? pMusicList { get; set; }
}
