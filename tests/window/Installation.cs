using System.Text.Json;

namespace Redoubt.Tests;

/// <summary>The real program in a scratch folder laid out like a published one, with a data folder of its own.</summary>
sealed class Installation : IDisposable
{
    readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("redoubt-window-");
    readonly List<Process> _started = [];

    public Installation()
    {
        Link(AppContext.BaseDirectory, PathOf(""));
        Link(Path.Combine(ContentFolders.Repository!, "resources"), PathOf("content"));
        Link(Path.Combine(ContentFolders.Repository!, "artifacts", "baked"), PathOf("content"));

        // The runtime follows a link to the program, and would look for the content beside the original.
        Write("Redoubt.dll", File.ReadAllBytes(PathOf("Redoubt.dll")));
        Write("data/prefs.json", JsonSerializer.SerializeToUtf8Bytes(new Setup().WithPref("CHECK_IN_DAYS", "7").Save));
    }

    public string Save => Read("data/prefs.json");
    public string Log => Read("data/redoubt.log");

    public string PathOf(string file) => Path.Combine(_root.FullName, file);

    /// <summary>A value of the save as it is on the disk; null until then for one that the game has yet to mend.</summary>
    public string? Stored(string key)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, object>>(Save)!.GetValueOrDefault(key)?.ToString();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public void Write(string file, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(file))!);
        File.Delete(PathOf(file));
        File.WriteAllBytes(PathOf(file), bytes);
    }

    /// <summary>Starts the game, on no display when the screen is null.</summary>
    public Process Start(VirtualScreen? screen, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [PathOf("Redoubt.dll")]) { RedirectStandardError = true };
        start.Environment.Remove("XDG_RUNTIME_DIR");
        start.Environment["DISPLAY"] = screen?.Name;
        start.Environment["REDOUBT_DATA_DIR"] = PathOf("data");
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach (var (name, value) in environment) start.Environment[name] = value;
        _started.Add(Process.Start(start)!);
        return _started[^1];
    }

    public void Dispose()
    {
        foreach (var game in _started)
        {
            game.Kill();
            game.WaitForExit();
            game.Dispose();
        }
        _root.Delete(recursive: true);
    }

    static void Link(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var link = new FileInfo(Path.Combine(to, Path.GetRelativePath(from, file)));
            link.Directory!.Create();
            link.CreateAsSymbolicLink(file);
        }
    }

    string Read(string file) => File.Exists(PathOf(file)) ? File.ReadAllText(PathOf(file)) : "";
}
