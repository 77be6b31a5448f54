namespace Redoubt;

/// <summary>A sort of thing that a table's row may name, and how to tell that the named one exists.</summary>
public sealed record ContentName(string Noun, Func<string, bool> Exists)
{
    public static readonly ContentName Prefab = new("prefab", name => Resources.Exists(name + ".xml"));
    public static readonly ContentName Path =
        new("path", name => Resources.Exists($"EnemyPath/{name}.xml") && IsReadOrNoted(() => NPCPathAsset.Load(name)));
    public static readonly ContentName Sprite = new("sprite", name => Resources.Load<Sprite>(name) is not null);

    public static readonly ContentName Sound =
        new("sound", name => Resources.Exists(SoundDefine.GetSoundResPath(name, ESoundType.Game) + ".wav"));

    /// <summary>A file that is there but can't be read is named by its own fault, rather than the row that names it.</summary>
    static bool IsReadOrNoted(Action read)
    {
        try
        {
            read();
        }
        catch (ContentException fault)
        {
            ConfigFile.Note(fault);
        }
        return true;
    }

    /// <summary>In the language that is loaded; that the others have the same ids is for the content check to say.</summary>
    public static readonly ContentName Text = new("text", GameTextCollector.HasText);
}
