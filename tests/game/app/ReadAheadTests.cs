namespace Redoubt.Tests;

public class ReadAheadTests
{
    [Fact]
    public async Task The_game_starts_while_its_prefabs_are_read_on_a_thread_that_has_no_world_which_names_a_broken_one_once()
    {
        using var game = Headless.Bare(new Setup().WithFile("UIPage/UIPRate", "<Widget><NoSuchThing/></Widget>"));

        var reading = MainObj.ReadContentAhead(game.World);
        game.Launch();
        game.RunUntil(game.IsShown<UIPMain>);

        var fault = Assert.Throws<ContentException>(() => Resources.Prefab("UIPage/UIPRate"));
        Assert.Equal("UIPage/UIPRate.xml:1: there is no component \"NoSuchThing\"", fault.Message);
        await reading;
        Assert.Equal([fault.Message], game.TakeErrors());
    }

    /// <summary>Neither is read by the game until a battle asks for it, if one ever does.</summary>
    [Theory]
    [InlineData("Skeleton/Spare", "<Skeleton>\n  <Bone name=\"a\" at=\"1,high\"/>\n</Skeleton>", "at: \"high\" is not a number")]
    [InlineData("EnemyPath/Spare", "<!-- No wave walks it. -->\n<Path points=\"0,0 1,low\"/>", "points: \"low\" is not a number")]
    public async Task A_skeleton_or_a_path_that_nothing_uses_is_named_once_at_its_line_by_the_start(
        string file, string xml, string problem)
    {
        using var game = Headless.Bare(new Setup().WithFile(file, xml));

        await MainObj.ReadContentAhead(game.World);

        Assert.Equal([$"{file}.xml:2: {problem}"], game.TakeErrors());
    }
}
