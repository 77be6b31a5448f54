namespace Redoubt.Desktop;

/// <summary>Finds the content: beside the program when it is published, else in the repository it was built in.</summary>
public static class ContentFolders
{
    /// <summary>The nearest folder above the program that holds the solution, or null.</summary>
    public static string? Repository
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Redoubt.slnx"))) folder = folder.Parent;
            return folder?.FullName;
        }
    }

    /// <exception cref="StartupException">There is neither: each of its files would be named missing in turn.</exception>
    public static ContentLibrary Open()
    {
        string published = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(published)) return new ContentLibrary(published);
        if (Repository is { } root)
            return new ContentLibrary(Path.Combine(root, "resources"), Path.Combine(root, "artifacts", "baked"));
        throw new StartupException(
            $"The game's content is missing: {published} is {(File.Exists(published) ? "a file" : "not there")}.");
    }
}
