namespace Redoubt.Bake;

/// <summary>Where the sources are, where the game finds the results, and where work is kept between runs.</summary>
public sealed record BakeFolders(string Resources, string Baked, string Cache)
{
    /// <summary>Waits until no other bake is writing to these folders.</summary>
    public IDisposable Lock()
    {
        Directory.CreateDirectory(Cache);
        for (var tries = 0; ; tries++)
        {
            try
            {
                return File.Open(Path.Combine(Cache, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (tries < 3000)
            {
                Thread.Sleep(100);
            }
        }
    }

    /// <summary>Writes a file whole or not at all, so that an interrupted bake leaves nothing that looks finished.</summary>
    public static void Write(string path, Action<BinaryWriter> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        using (var writer = new BinaryWriter(File.Create(temporary)))
            write(writer);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Deletes every file of a folder but the given ones.</summary>
    public static void Prune(string folder, IEnumerable<string> keep)
    {
        foreach (var stale in Directory.CreateDirectory(folder).GetFiles().ExceptBy(keep.Select(Path.GetFileName), f => f.Name))
            stale.Delete();
    }
}
