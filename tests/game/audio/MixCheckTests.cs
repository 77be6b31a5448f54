/*
 * Tests the audio mix check from two sides. Three cases run MixCheck through an Inspection, over
 * the files of a plain Setup or over a clip index swapped in for one test, and read the faults it
 * leaves. The other two hand Standing.Of and Seam.Of tones built by Tone, so that the right
 * verdict follows from the chosen pitches and levels.
 */
using Redoubt.Bake;

namespace Redoubt.Tests;

/// <summary>"./dev mix" hears what a player would miss.</summary>
public class MixCheckTests
{
    [Fact]
    public void Every_cue_of_the_game_stands_out_of_its_bed_and_every_loop_keeps_its_body_and_wraps_smoothly()
    {
        var inspection = new Inspection(new Setup());

        inspection.Run(new MixCheck());

        Assert.Empty(inspection.Faults);
    }

    [Fact]
    public void A_quiet_clip_among_the_cues_is_found_buried_at_its_line()
    {
        // The boss's engine goes on under a fight, well below it: as a cue it would be lost.
        var setup = new Setup();
        // The source file and line given here are what the fault must point back to, hence
        // bosses.sound:7 below. The dog1 entry has to pass, since Assert.Single allows one fault.
        string index = BakedClip.Index([
            new BakedClip("Audio/Sound/BossAngryLoop", "creatures", ClipKind.Once, "Audio/Sound/bosses.sound", 7, ""),
            new BakedClip("Audio/Sound/dog1", "creatures", ClipKind.Once, "Audio/Sound/enemies.sound", 30, "")]);
        var inspection = new Inspection(setup with { Files = setup.Files.SetItem(BakedClip.IndexFile, index) });

        inspection.Run(new MixCheck());

        Assert.Matches(@"bosses.sound:7: .*BossAngryLoop"" is buried under the battle bed", Assert.Single(inspection.Faults));
    }

    [Theory]
    [InlineData("Audio/Sound/dog1\tguns\tOnce\tAudio/Sound/enemies.sound\t30\t\n", @"enemies.sound:30: .*dog1"" rings out once, but its group ""guns"" names no bed")]
    [InlineData("", @"clips.txt.*lists no baked clip")]
    public void A_cue_that_no_bed_can_judge_is_a_fault_and_so_is_a_mix_of_nothing(string index, string fault)
    {
        var setup = new Setup();
        var inspection = new Inspection(setup with { Files = setup.Files.SetItem(BakedClip.IndexFile, index) });

        inspection.Run(new MixCheck());

        Assert.Matches(fault, Assert.Single(inspection.Faults));
    }

    /// <summary>
    /// Loudness alone does not decide: 3000 Hz is the weakest cue yet clear, 330 Hz falls on a tone
    /// of the bed at the same size, and 50 Hz is ten times that size yet too deep.
    /// </summary>
    [Theory]
    [InlineData(3000, 0.02f, "clear")]
    [InlineData(330, 0.05f, "buried")]
    [InlineData(50, 0.5f, "thin on small speakers")]
    public void A_cue_stands_out_where_it_carries_and_keeps_its_weight_on_a_small_speaker(float hertz, float size, string verdict)
    {
        // Music of a sort: a chord that fills the bands from 110 Hz to 660 Hz, and leaves the treble and the deep bass free.
        var bed = new Bed("test", Tone(10, 0.05f, 110, 220, 330, 440, 660));

        var cue = Standing.Of("cue", "cues", Tone(0.5f, size, hertz), bed);

        Assert.Equal(verdict, cue.Verdict);
    }

    [Theory]
    [InlineData(1, false), InlineData(0.25f, true), InlineData(4, true)]
    public void A_loop_that_falls_away_or_swells_before_it_wraps_jumps_there(float endLevel, bool isSudden)
    {
        var loop = Tone(4, 0.1f, 440);
        // Scales only the last half second. 440 Hz makes 1760 whole cycles in 4 s, so with an
        // endLevel of 1 the end meets the beginning.
        for (int i = loop.Length - Signal.Frames(0.5); i < loop.Length; i++) loop[i] *= endLevel;

        Assert.Equal(isSudden, Seam.Of(loop).IsSudden);
    }

    /// <summary>
    /// The sines are added without normalising, so five pitches at 0.05 can peak at up to 0.25.
    /// Both channels get the same value.
    /// </summary>
    static Vector2[] Tone(float seconds, float size, params float[] hertz) => [.. Enumerable.Range(0, Signal.Frames(seconds))
        .Select(i => new Vector2(size * hertz.Sum(pitch => MathF.Sin(MathF.Tau * pitch * i / Signal.Rate))))];
}
