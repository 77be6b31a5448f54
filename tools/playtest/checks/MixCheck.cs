/*
 * Turns the verdicts of a Mix built from the content into faults. The mix does the measuring; Run
 * only picks what failed: files with faults, clips whose group names no bed, cues that don't stand
 * clear and loops that aren't fine.
 */
namespace Redoubt.Tools;

/// <summary>Every cue stands out of the bed it plays in, and every loop wraps round without a jump in level.</summary>
public sealed class MixCheck : ICheck
{
    public void Run(Inspection inspection)
    {
        var mix = new Mix(inspection.Content);
        foreach (var (file, fault) in mix.Faults) inspection.Fault(file, 0, fault);
        foreach (var clip in mix.Unjudged)
            inspection.Fault(clip.Source, clip.Line, $"\"{clip.Path}\" rings out once, but its group \"{clip.Group}\" names no bed to be heard over");
        // A cue is judged against a bed, so one clip can be reported once for each bed it fails
        // under.
        foreach (var (clip, bed, cue) in mix.Cues.Where(cue => !cue.Standing.IsClear))
        {
            inspection.Fault(clip.Source, clip.Line, $"\"{clip.Path}\" is {cue.Verdict} under the {bed.Name} bed: "
                + $"{cue.InItsBands:+0.0;-0.0;0.0} LU over it where it carries, {cue.SmallSpeakerLoss:0.0} LU lost through a small speaker");
        }
        foreach (var loop in mix.Loops.Where(loop => loop.Verdict != Loop.Fine))
        {
            // A loop without a seam measurement shows a rise of 0.0.
            inspection.Fault(loop.Clip.Source, loop.Clip.Line, $"\"{loop.Clip.Path}\" is {loop.Verdict}: "
                + $"{loop.SmallSpeakerLoss:0.0} LU lost through a small speaker, {loop.Seam?.Rise ?? 0:+0.0;-0.0;0.0} LU of rise at the seam");
        }
    }
}
