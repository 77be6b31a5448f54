using Redoubt.Bake;

namespace Redoubt.Tools;

/// <summary>The baked clips as the game mixes them: each cue over the bed that its group is heard over.</summary>
public sealed class Mix
{
    public const string GroupsFile = "Audio/_groups.sound";

    public Mix(ContentLibrary content)
    {
        var clips = BakedClip.ReadIndex(content.ReadText(BakedClip.IndexFile) ?? "");
        var groups = new SoundFile(Words.LinesOf(GroupsFile, content.ReadText(GroupsFile) ?? "")).Groups;
        foreach (var over in groups.Values.Select(group => group.Over).OfType<string>().Distinct())
        {
            if (Bed.Named(content, over) is { } bed) Beds.Add(bed);
            else Faults.Add($"no bed is called \"{over}\"");
        }

        foreach (var clip in clips)
        {
            var frames = Bed.Load(content, clip.Path);
            if (groups.GetValueOrDefault(clip.Group)?.Over is { } over && Beds.Find(bed => bed.Name == over) is { } bed)
                Cues.Add((clip, bed, Standing.Of(Path.GetFileName(clip.Path), clip.Group, frames, bed)));
            else if (clip.Kind != ClipKind.Once)
                Loops.Add((clip, Loudness.Mean(Loudness.Power(frames)) - Loudness.Mean(Loudness.Power(Bed.SmallSpeaker(frames))),
                    clip.Kind == ClipKind.Loop ? Seam.Of(frames) : null));
        }
    }

    public List<Bed> Beds { get; } = [];
    public List<(BakedClip Clip, Bed Bed, Standing Standing)> Cues { get; } = [];

    /// <summary>What goes on, and what each loses through a small speaker, in LU.</summary>
    public List<(BakedClip Clip, float SmallSpeakerLoss, Seam? Seam)> Loops { get; } = [];

    public List<string> Faults { get; } = [];

    public string VerdictOn((BakedClip Clip, float SmallSpeakerLoss, Seam? Seam) loop) =>
        loop.SmallSpeakerLoss > Beds.Max(bed => bed.Loudness - bed.SmallSpeakerLoudness) + Standing.SmallSpeakerSlack ? "thin on small speakers"
        : loop.Seam is { IsSudden: true } ? "jumps where it wraps"
        : "fine";
}
