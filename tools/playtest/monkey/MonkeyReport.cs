namespace Redoubt.Tools;

/// <summary>The verb that lets the monkey loose, on one seed after another until the frames are used up.</summary>
static class MonkeyReport
{
    /// <summary>Twenty minutes: time for a new player to get through the guide and some way into the first chapter.</summary>
    const int FramesOfOneSeed = 72_000;

    const int UsualSeeds = 9;

    public static bool Run(Arguments arguments)
    {
        int wanted = (int)arguments.Number("--frames", UsualSeeds * FramesOfOneSeed);
        int share = Math.Clamp(wanted / MonkeySetup.KindsOfSave, 1, FramesOfOneSeed);
        var tally = new MonkeyTally();
        int frames = 0, faults = 0;

        for (int seed = arguments.Setup.Seed; frames < wanted; seed++)
        {
            using var run = new MonkeyRun(seed, tally);
            if (run.Play(Math.Min(share, wanted - frames)) is { } fault)
            {
                Console.Error.WriteLine(fault);
                faults++;
            }
            frames += run.Frame;
        }

        Console.WriteLine(tally);
        Console.WriteLine($"{frames} frames, {faults} faults");
        return faults == 0;
    }
}
