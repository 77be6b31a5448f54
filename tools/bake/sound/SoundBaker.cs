/*
 * Brings the baked clips up to date, rendering only those whose source, gun timing or wave file
 * has changed. Jobs turns the source texts into one job per clip, each stamped with what its sound
 * depends on. Bake then compares the jobs with the last index, renders the stale ones in parallel,
 * and writes the index before and after. Waves without a finished clip are deleted last. Faults
 * are gathered rather than thrown, so one bad recipe doesn't stop the others.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Redoubt.Bake;

/// <summary>Turns the recipes and scores under Audio/ into clips, and writes their index.</summary>
public static class SoundBaker
{
    /// <summary>Raise this when the same text would now sound different.</summary>
    const int BakerVersion = 3;

    sealed record Job(BakedClip Clip, Recipe Recipe, float ShotSeconds);

    public static void Bake(BakeFolders folders, Faults faults)
    {
        var indexFile = Path.Combine(folders.Baked, BakedClip.IndexFile);
        var before = BakedClip.ReadIndex(File.Exists(indexFile) ? File.ReadAllText(indexFile) : "");
        var jobs = Jobs(folders.Resources, faults);
        var stale = jobs.FindAll(job => !before.Contains(job.Clip) || !File.Exists(FileOf(job.Clip)));
        // Threads add to this bag while they render, and WriteIndex lists whatever it holds at the
        // time of the call.
        var done = new ConcurrentBag<BakedClip>(jobs.Except(stale).Select(job => job.Clip));
        // With nothing stale, the counts still differ when a clip has left the sources, and its
        // entry and wave must then go.
        if (stale.Count == 0 && done.Count == before.Count) return;

        // Should the bake be interrupted, the index must not vouch for a clip that was being replaced.
        WriteIndex();

        // Handed out one by one, or a single thread would be dealt all the music.
        Parallel.ForEach(Partitioner.Create(stale, EnumerablePartitionerOptions.NoBuffering), job =>
        {
            // A recipe that yields no frames stays out of the bag, so its old wave is deleted
            // below and the next bake tries again.
            if (faults.Try(() => job.Recipe.Render(job.ShotSeconds)) is not { } frames) return;
            BakeFolders.Write(FileOf(job.Clip), writer => WaveFile.Write(writer, frames));
            done.Add(job.Clip);
        });
        WriteIndex();

        var waves = Directory.GetFiles(Path.GetFullPath(Path.GetDirectoryName(indexFile)!), "*.wav", SearchOption.AllDirectories);
        foreach (var orphan in waves.Except(done.Select(FileOf))) File.Delete(orphan);
        Console.WriteLine($"baked {stale.Count} of {jobs.Count} clips");

        string FileOf(BakedClip clip) => Path.GetFullPath(Path.Combine(folders.Baked, clip.Path + ".wav"));

        void WriteIndex() => BakeFolders.Write(indexFile, writer => writer.Write(Encoding.UTF8.GetBytes(BakedClip.Index(done))));
    }

    static List<Job> Jobs(string resources, Faults faults)
    {
        var root = new DirectoryInfo(Path.Combine(resources, "Audio"));
        // Sorting keeps the hash, and which of two clashing clips wins, independent of the order
        // in which the disk lists files.
        var byLibrary = (root.Exists ? root.GetFiles("*.sound", SearchOption.AllDirectories) : [])
            .OrderBy(file => file.FullName, StringComparer.Ordinal)
            .ToLookup(file => file.Name.StartsWith('_'), file => file.FullName);
        var guns = new GunTable(resources);

        OrderedDictionary<string, Job> jobs = [];
        foreach (var job in byLibrary[false].SelectMany(file => faults.Try(() => JobsOf(file)) ?? []))
            if (!jobs.TryAdd(job.Clip.Path, job))
                faults.Add(job.Recipe.Head.Fault($"the clip \"{job.Clip.Path}\" is also in {jobs[job.Clip.Path].Clip.Source}"));
        return [.. jobs.Values];

        List<Job> JobsOf(string file)
        {
            var source = Path.GetRelativePath(resources, file).Replace('\\', '/');
            // "Audio/guns/a.sound" gives "Audio/guns": clips are named after their recipes, not
            // their file.
            var folder = source[..source.LastIndexOf('/')];
            var texts = byLibrary[true].Append(file).Select(path => (Path: path, Text: SourceXml.TextOf(path))).ToList();
            // The libraries, whose names begin with "_", are hashed with each file, so editing one
            // makes every clip stale.
            var hash = SHA256.HashData(Encoding.UTF8.GetBytes(BakerVersion + string.Concat(texts.Select(text => text.Text))));
            var recipes = new SoundFile(texts.SelectMany(text => Words.LinesOf(text.Path, text.Text))).Recipes;
            if (recipes.Count == 0) throw new BakeException(file, 1, "the file holds no clip");

            // A gun that can't be timed loses its own clips only.
            return [.. recipes.SelectMany(recipe => faults.Try(() => recipe.Kind == ClipKind.Shot
                ? [JobOf(recipe, recipe.Name, guns.ShotSeconds(recipe, 1)),
                    JobOf(recipe, recipe.Name + GunTable.DoubleFire, guns.ShotSeconds(recipe, 2))]
                : (Job[])[JobOf(recipe, recipe.Name, 0)]) ?? [])];

            Job JobOf(Recipe recipe, string name, float shot)
            {
                // The frame count makes a shot stale when its gun is retuned, though no sound text
                // has changed.
                var stamp = $"{Convert.ToHexStringLower(hash, 0, 8)}-{Signal.Frames(shot)}";
                return new Job(new BakedClip($"{folder}/{name}", recipe.Group.Name, recipe.Kind, source, recipe.Head.Line, stamp), recipe, shot);
            }
        }
    }
}
