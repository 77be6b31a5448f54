/*
 * Checks the checker of baked clips, first on one second of generated sine and then on whole
 * bakes. Inspect writes an index that names the chosen clips as one group, runs ClipCheck over it
 * and returns the inspection, whose faults are compared in number and order.
 */
using Redoubt.Bake;

namespace Redoubt.Tests;

public class ClipCheckTests
{
    [Theory]
    [InlineData(0.5f, 0, 100, ClipKind.Loop, false, "")]
    [InlineData(0.001f, 0, 100, ClipKind.Loop, false, "is silent")]
    [InlineData(1, 0, 100, ClipKind.Loop, false, "clips")]
    [InlineData(0.5f, 0.01f, 100, ClipKind.Loop, false, "is off centre")]
    [InlineData(0.5f, 0, 100.25f, ClipKind.Loop, false, "clicks where it loops")]
    [InlineData(0.5f, 0, 100.25f, ClipKind.Once, false, "clicks at an end")]
    [InlineData(0.5f, 0, 100, ClipKind.Loop, true, "is under 45 s long")]
    public void Each_flaw_of_a_clip_is_found(float peak, float offset, float cycles, ClipKind kind, bool isMusic, string flaw)
    {
        // Both channels get the same sine. 100 cycles end where they began, while 100.25 end at
        // the peak, which leaves a jump back to the start or to silence. A peak of 1 touches full
        // scale.
        Vector2[] second = [.. Enumerable.Range(0, IAudioOutput.SampleRate)
            .Select(i => new Vector2(offset + peak * MathF.Sin(MathF.Tau * cycles * i / IAudioOutput.SampleRate)))];

        Assert.Equal(flaw, string.Join(", ", ClipCheck.FlawsOf(second, kind, isMusic)));
    }

    [Fact]
    public void A_clip_that_stands_out_of_its_group_and_a_gun_out_of_time_are_found()
    {
        var inspection = Inspect(new Setup().WithRow("Config/gun_config", ("id", 1), ("fire_rate", 3)), ["dog1", "dog2", "Win"]);

        // Double fire halves the wait, so a fire_rate of 3 is wrong twice: 3 s for the plain clip
        // and 1.5 s for the double one.
        Assert.Collection(
            inspection.Faults,
            fault => Assert.Matches("Win.*among dogs", fault),
            fault => Assert.Matches("gun_config.*fires every 1.5 s, but \"gun_rifle_double\"", fault),
            fault => Assert.Matches("gun_config.*fires every 3 s, but \"gun_rifle\"", fault));
    }

    [Fact]
    public void A_line_of_the_index_that_cant_be_read_or_whose_clip_has_no_file_is_named_at_its_line_and_the_rest_are_measured()
    {
        var inspection = Inspect(
            new Setup().WithFile("Config/gun_config", null), ["dog1", "dog2", "gone", "Win"], line: 4, after: "Audio/Sound/Lost\n");

        Assert.Collection(
            inspection.Faults,
            fault => Assert.Equal("Audio/clips.txt:5: the line is not a clip of the bake", fault),
            fault => Assert.Matches("Win.*among dogs", fault),
            fault => Assert.Equal("Audio/dogs.sound:4: \"Audio/Sound/gone\" has not been baked", fault));
    }

    /// <summary>Checks the clips of a bake whose index holds these, all from one recipe's group of dogs at that line.</summary>
    static Inspection Inspect(Setup setup, string[] clips, int line = 1, string after = "")
    {
        string index = BakedClip.Index(clips.Select(name =>
            new BakedClip("Audio/Sound/" + name, "dogs", ClipKind.Once, "Audio/dogs.sound", line, ""))) + after;
        // SetItem replaces any index the setup already has, so only the clips named here are
        // checked.
        var inspection = new Inspection(setup with { Files = setup.Files.SetItem(BakedClip.IndexFile, index) });
        inspection.Run(new ClipCheck());
        return inspection;
    }
}
