/*
 * Prints a table of cues for each bed, then one of loops, and passes or fails the mix. Run leaves
 * the judging to Mix, on the content of a default Setup, and only sorts, counts and formats the
 * results. Tables and summary go to standard output, file faults and unjudged clips to standard
 * error.
 */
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
                + $"which loses {bed.Loudness - bed.SmallSpeakerLoudness:0.0} LU through a small speaker (high-passed at {Bed.SmallSpeakerHertz} Hz)\n");
            Console.WriteLine("its bands, in LUFS: " + string.Join("  ", ThirdOctaves.Centres.Zip(bed.Bands,
                (centre, power) => $"{(centre < 1000 ? $"{centre:0}" : $"{centre / 1000:0.#}k")} {Bake.Loudness.FromPower(power):0}")) + "\n");
            Console.WriteLine($"{"cue",-22} {"group",-10} {"over bed",8} {"in bands",8} {"small loss",10}  verdict");
            // Bed defines no equality, so this compares references; it works because Mix puts the
            // same instances in Beds and Cues. The lowest margin in its bands comes first.
            foreach (var (_, _, cue) in mix.Cues.Where(cue => cue.Bed == bed).OrderBy(cue => cue.Standing.InItsBands))
                Console.WriteLine($"{cue.Cue,-22} {cue.Group,-10} {cue.OverBed,8:+0.0;-0.0;0.0} {cue.InItsBands,8:+0.0;-0.0;0.0} "
                    + $"{cue.SmallSpeakerLoss,10:0.0}  {cue.Verdict}");
        }

        Console.WriteLine($"\n{"loop",-26} {"group",-10} {"small loss",10} {"seam rise",10} {"rise within",11}  verdict");
        // A loop without a seam leaves both seam columns blank, padded to their width.
        foreach (var loop in mix.Loops.OrderBy(loop => loop.SmallSpeakerLoss))
            Console.WriteLine($"{Path.GetFileName(loop.Clip.Path),-26} {loop.Clip.Group,-10} {loop.SmallSpeakerLoss,10:0.0} "
                + $"{loop.Seam?.Rise,10:+0.0;-0.0;0.0} {loop.Seam?.Within,11:+0.0;-0.0;0.0}  {loop.Verdict}");

        foreach (var (file, fault) in mix.Faults) Console.Error.WriteLine($"{file}: {fault}");
        foreach (var clip in mix.Unjudged) Console.Error.WriteLine($"{clip.Source}:{clip.Line}: {clip.Path} is heard over no bed");
        int buried = mix.Cues.Count(cue => !cue.Standing.IsClear), faulty = mix.Loops.Count(loop => loop.Verdict != Loop.Fine);
        Console.WriteLine($"\n{mix.Cues.Count} cues, {buried} not {Standing.Clearance} LU clear of their bed where they carry; "
            + $"{mix.Loops.Count} loops, {faulty} with a fault; {mix.Unjudged.Count} cues over no bed");
        // File faults are not in the summary but count here: with an empty clip index it reports
        // zeros, yet Run returns false.
        return mix.FaultCount == 0;
    }
}
