namespace Redoubt;

/// <summary>Holds the named groups of music. The game defines none.</summary>
public sealed class MusicClass
{
    public const string MUSIC_CLASS_CONFIG_PATH = "Config/MusicClass/MusicClass";

    readonly MusicClassCollector mMusicClassCollector = new();

    public MusicClassCollector pCollector => mMusicClassCollector;

    public void DoInitialize() { }

    public void LoadConfigCollector() { }

    public void DoTerminate() => pCollector.Clear();
}
