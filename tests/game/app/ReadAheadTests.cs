namespace Redoubt.Tests;

public class ReadAheadTests
{
    [Fact]
    public async Task The_game_starts_while_its_prefabs_are_read_on_a_thread_that_has_no_world_which_names_a_broken_one_once()
    {
        using var game = Headless.Bare(new Setup().WithFile("UIPage/UIPRate", "<Widget><NoSuchThing/></Widget>"));

        var reading = game.World.ReadPrefabsAhead(exceptFolder: "Config");
        game.Launch();
        game.RunUntil(game.IsShown<UIPMain>);

        var fault = Assert.Throws<ContentException>(() => Resources.Prefab("UIPage/UIPRate"));
        Assert.Equal("UIPage/UIPRate.xml:1: there is no component \"NoSuchThing\"", fault.Message);
        await reading;
        Assert.Equal([fault.Message], game.TakeErrors());
    }
}
