/*
 * Sorts the baked clips by how each is to be judged against what plays under it. The constructor
 * does all the work: it reads the clip index and the groups, builds a bed for each distinct name
 * that a group is heard over, then puts every clip into Cues, Loops or Unjudged. An empty index or
 * an unknown bed name is noted in Faults and the work goes on, but a clip that can't be loaded
 * throws.
 */
using Redoubt.Bake;

namespace Redoubt.Tools;

/// <summary>The baked clips as the game mixes them: each cue over the bed that its group is heard over.</summary>
public sealed class Mix
{
    public const string GroupsFile = "Audio/_groups.sound";

    public Mix(ContentLibrary content)
    {
        var clips = BakedClip.ReadIndex(content.ReadText(BakedClip.IndexFile) ?? "");
        if (clips.Count == 0) Faults.Add((BakedClip.IndexFile, "lists no baked clip, so there is nothing to hear"));

        var groups = new SoundFile(Words.LinesOf(GroupsFile, content.ReadText(GroupsFile) ?? "")).Groups;
        foreach (var over in groups.Values.Select(group => group.Over).OfType<string>().Distinct())
        {
            if (Bed.Named(content, over) is { } bed) Beds.Add(bed);
            else Faults.Add((GroupsFile, $"no bed is called \"{over}\""));
        }

        // The largest loss of the beds, so loops get the most lenient limit: beds that lose 3 and
        // 5 LU give 5. With no beds it is 0.
        var musicLoss = Beds.Select(bed => bed.Loudness - bed.SmallSpeakerLoudness).DefaultIfEmpty().Max();
        foreach (var clip in clips)
        {
            var frames = Bed.Load(content, clip.Path);
            // The bed is tried first, so even a looping clip is a cue if its group names a bed
            // that was built.
            if (groups.GetValueOrDefault(clip.Group)?.Over is { } over && Beds.Find(bed => bed.Name == over) is { } bed)
                Cues.Add((clip, bed, Standing.Of(Path.GetFileName(clip.Path), clip.Group, frames, bed)));
            else if (clip.Kind != ClipKind.Once)
                Loops.Add(new Loop(clip, Loudness.Mean(Loudness.Power(frames)) - Loudness.Mean(Loudness.Power(Bed.SmallSpeaker(frames))),
                    musicLoss, clip.Kind == ClipKind.Loop ? Seam.Of(frames) : null));
            else
                Unjudged.Add(clip);
        }
    }

    public List<Bed> Beds { get; } = [];
    public List<(BakedClip Clip, Bed Bed, Standing Standing)> Cues { get; } = [];
    public List<Loop> Loops { get; } = [];

    /// <summary>Cues whose group names no bed to be heard over: nothing can say whether they carry.</summary>
    public List<BakedClip> Unjudged { get; } = [];

    public List<(string File, string Message)> Faults { get; } = [];

    /// <summary>
    /// An unknown bed name counts once in Faults and again for each one-shot of its groups.
    /// </summary>
    public int FaultCount => Faults.Count + Unjudged.Count + Cues.Count(cue => !cue.Standing.IsClear)
        + Loops.Count(loop => loop.Verdict != Loop.Fine);
}
