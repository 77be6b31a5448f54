namespace Redoubt.Tests;

public class ReadAheadTests
{
    [Fact]
    public async Task The_game_starts_while_its_prefabs_are_read_on_a_thread_that_has_no_world()
    {
        using var game = Headless.Bare(new Setup().WithFile("UIPage/UIPRate", "<Widget><NoSuchThing/></Widget>"));

        var reading = game.World.ReadPrefabsAhead(exceptFolder: "Config");
        game.Launch();
        game.RunUntil(game.IsShown<UIPMain>);

        Assert.Contains("UIPRate.xml", Assert.Throws<ContentException>(() => Resources.Prefab("UIPage/UIPRate")).Message);
        await reading;
    }
}
