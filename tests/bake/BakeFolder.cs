namespace Redoubt.Tests;

/// <summary>A scratch tree of sheets to bake.</summary>
sealed class BakeFolder : IDisposable
{
    readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("redoubt-bake-");

    public BakeFolders Folders => new(Below("resources"), Below("baked"), Below("cache"));

    /// <summary>The atlas as a game started now would find it.</summary>
    public Atlas Atlas => Atlas.Of(new ContentLibrary(Folders.Baked))!;

    /// <summary>Writes a sheet whose body begins on line 2.</summary>
    public void Sheet(string path, string body)
    {
        string file = Below($"resources/Sprites/{path}.svg");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, $"<svg xmlns='http://www.w3.org/2000/svg'>\n{body}\n</svg>");
    }

    public string[] Bake()
    {
        var faults = new Faults();
        AtlasBaker.Bake(Folders, faults);
        return [.. faults.Sorted];
    }

    public void Dispose() => _root.Delete(recursive: true);

    string Below(string path) => Path.Combine(_root.FullName, path);
}
