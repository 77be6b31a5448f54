using System.Security.Cryptography;
using System.Text;

namespace Redoubt.Bake;

/// <summary>Turns the recipes and scores under Audio/ into clips, and lists those in Audio/clips.txt.</summary>
public static class SoundBaker
{
    /// <summary>Raise this when the same text would now sound different.</summary>
    const int BakerVersion = 1;

    /// <summary>A clip to be had; the stamp stands for all that goes into it.</summary>
    sealed record Job(Recipe Recipe, string Clip, string Source, float ShotSeconds, string Stamp)
    {
        public string Entry => string.Join('\t', Clip, Recipe.Group.Name, Recipe.Kind, Source, Recipe.Head.Line, Stamp);
    }

    public static void Bake(BakeFolders folders, Faults faults)
    {
        var output = Directory.CreateDirectory(Path.Combine(folders.Baked, "Audio"));
        var indexFile = Path.Combine(output.FullName, "clips.txt");
        var before = File.Exists(indexFile) ? File.ReadAllLines(indexFile) : [];
        var jobs = Jobs(folders.Resources, faults);
        var stale = jobs.FindAll(job => !before.Contains(job.Entry) || !File.Exists(FileOf(job)));
        if (stale.Count == 0 && jobs.Count == before.Length) return;

        // Should the bake be interrupted, the list must not vouch for a clip that was being replaced.
        WriteIndex(jobs.Except(stale));
        var failed = new bool[stale.Count];
        Parallel.For(0, stale.Count, i =>
        {
            if (faults.Try(() => stale[i].Recipe.Render(stale[i].ShotSeconds)) is { } frames)
                BakeFolders.Write(FileOf(stale[i]), writer => WaveFile.Write(writer, frames));
            else
                failed[i] = true;
        });
        WriteIndex(jobs.Except(stale.Where((_, i) => failed[i])));

        foreach (var folder in output.GetDirectories())
            BakeFolders.Prune(folder.FullName, keep: jobs.Select(FileOf).Where(file => Path.GetDirectoryName(file) == folder.FullName));
        Console.WriteLine($"baked {stale.Count} of {jobs.Count} clips");

        string FileOf(Job job) => Path.GetFullPath(Path.Combine(folders.Baked, job.Clip + ".wav"));

        void WriteIndex(IEnumerable<Job> done) => BakeFolders.Write(
            indexFile, writer => writer.Write(Encoding.UTF8.GetBytes(string.Concat(done.Select(job => job.Entry + "\n")))));
    }

    static List<Job> Jobs(string resources, Faults faults)
    {
        var root = new DirectoryInfo(Path.Combine(resources, "Audio"));
        var files = (root.Exists ? root.GetFiles("*.sound", SearchOption.AllDirectories) : [])
            .OrderBy(file => file.FullName, StringComparer.Ordinal).ToLookup(file => file.Name.StartsWith('_'), file => file.FullName);
        var guns = new GunTable(resources);

        OrderedDictionary<string, Job> jobs = [];
        foreach (var job in files[false].SelectMany(file => faults.Try(() => JobsOf(file)) ?? []))
            if (!jobs.TryAdd(job.Clip, job))
                faults.Add(job.Recipe.Head.Fault($"the clip \"{job.Clip}\" is also in {jobs[job.Clip].Source}"));
        return [.. jobs.Values];

        List<Job> JobsOf(string file)
        {
            var source = Path.GetRelativePath(resources, file).Replace('\\', '/');
            var texts = files[true].Append(file).Select(path => (Path: path, Text: File.ReadAllText(path))).ToList();
            var hash = SHA256.HashData(Encoding.UTF8.GetBytes(BakerVersion + string.Concat(texts.Select(text => text.Text))));
            return new SoundFile(texts.SelectMany(text => Words.LinesOf(text.Path, text.Text))).Recipes.ConvertAll(recipe =>
            {
                var shot = recipe.Kind == ClipKind.Shot ? guns.ShotSeconds(recipe) : 0;
                var stamp = $"{Convert.ToHexStringLower(hash, 0, 8)}-{Signal.Frames(shot)}";
                return new Job(recipe, source[..(source.LastIndexOf('/') + 1)] + recipe.Name, source, shot, stamp);
            });
        }
    }
}
