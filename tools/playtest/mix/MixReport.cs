namespace Redoubt.Tools;

/// <summary>The verb that mixes the beds from the baked clips and prints how far each cue stands out of its own.</summary>
static class MixReport
{
    public static bool Run(Arguments arguments)
    {
        var mix = new Mix(new Inspection(new Setup()).Content);
        foreach (var bed in mix.Beds)
        {
            Console.WriteLine($"\nover the {bed.Name} bed of {bed.Loudness:0.0} LUFS, "
                + $"which loses {bed.Loudness - bed.SmallSpeakerLoudness:0.0} through a small speaker\n");
            Console.WriteLine($"{"cue",-24} {"group",-10} {"over bed",8} {"in bands",8} {"small loss",10} {"small over",10}  verdict");
            foreach (var (_, _, cue) in mix.Cues.Where(cue => cue.Bed == bed).OrderBy(cue => cue.Standing.OverBed))
                Console.WriteLine($"{cue.Cue,-24} {cue.Group,-10} {cue.OverBed,8:+0.0;-0.0} {cue.InItsBands,8:+0.0;-0.0} "
                    + $"{cue.SmallSpeakerLoss,10:0.0} {cue.OverSmallSpeakerBed,10:+0.0;-0.0}  {cue.Verdict}");
        }

        Console.WriteLine($"\n{"loop",-30} {"group",-10} {"small loss",10} {"seam rise",10} {"rise within",11}");
        foreach (var (clip, loss, seam) in mix.Loops.OrderBy(loop => loop.SmallSpeakerLoss))
            Console.WriteLine($"{Path.GetFileName(clip.Path),-30} {clip.Group,-10} {loss,10:0.0} {seam?.Rise,10:+0.0;-0.0} {seam?.Within,11:+0.0;-0.0}");

        foreach (var fault in mix.Faults) Console.Error.WriteLine(fault);
        int buried = mix.Cues.Count(cue => !cue.Standing.IsClear);
        Console.WriteLine($"\n{mix.Cues.Count} cues, {buried} not clear of their bed (by {Standing.Clearance} LU, in the loudest 0.4 s)");
        return buried == 0 && mix.Faults.Count == 0;
    }
}
