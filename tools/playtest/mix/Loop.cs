using Redoubt.Bake;

namespace Redoubt.Tools;

/// <summary>Something that goes on under the cues: what it loses through a small speaker, and how it wraps round.</summary>
/// <param name="SmallSpeakerLoss">In LU, against <paramref name="MusicLoss"/>, what the music loses there.</param>
/// <param name="Seam">For a clip that loops without end; a gun's repeats only while the trigger is held.</param>
public sealed record Loop(BakedClip Clip, float SmallSpeakerLoss, float MusicLoss, Seam? Seam)
{
    public const string Fine = "fine";

    public string Verdict =>
        SmallSpeakerLoss > MusicLoss + Standing.SmallSpeakerSlack ? "thin on small speakers"
        : Seam is { IsSudden: true } ? "jumps where it wraps"
        : Fine;
}
