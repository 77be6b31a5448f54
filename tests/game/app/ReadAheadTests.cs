/*
 * Checks that MainObj.ReadContentAhead finds broken content before the game asks for it and logs
 * one error naming the file and the fault. The first test lets the reading overlap with the
 * launch; the others await it without launching a game, so the errors come from the reading alone.
 * Content is broken by replacing files, either through Setup or with a folder placed before the
 * shipped ones.
 */
namespace Redoubt.Tests;

public class ReadAheadTests
{
    [Fact]
    public async Task The_game_starts_while_its_prefabs_are_read_on_a_thread_that_has_no_world_which_names_a_broken_one_once()
    {
        using var game = Headless.Bare(new Setup().WithFile("UIPage/UIPRate", "<Widget><NoSuchThing/></Widget>"));

        // It is not awaited here, so that the launch and the reading meet the same prefabs at
        // once.
        var reading = MainObj.ReadContentAhead(game.World);
        game.Launch();
        game.RunUntil(game.IsShown<UIPMain>);

        var fault = Assert.Throws<ContentException>(() => Resources.Prefab("UIPage/UIPRate"));
        Assert.Equal("UIPage/UIPRate.xml:1: there is no component \"NoSuchThing\"", fault.Message);
        // The log is complete only when the reading has ended. The broken prefab has then been met
        // by the reading and by the request above, yet it may stand in the log once.
        await reading;
        Assert.Equal([fault.Message], game.TakeErrors());
    }

    /// <summary>Neither is read by the game until a battle asks for it, if one ever does.</summary>
    [Theory]
    [InlineData("Skeleton/Spare", "<Skeleton>\n  <Bone name=\"a\" at=\"1,high\"/>\n</Skeleton>", "at: \"high\" is not a number")]
    [InlineData("EnemyPath/Spare", "<!-- No wave walks it. -->\n<Path points=\"0,0 1,low\"/>", "points: \"low\" is not a number")]
    [InlineData("Skeleton/Spare", "<Skeleton>\n  <Bone name=\"a\" at=\"1,NaN\"/>\n</Skeleton>", "at: \"NaN\" is not a number")]
    [InlineData("EnemyPath/Spare", "<!-- No wave walks it. -->\n<Path points=\"0,0 1,1e39\"/>", "points: \"1e39\" is not a number")]
    public async Task A_skeleton_or_a_path_that_nothing_uses_is_named_once_at_its_line_by_the_start(
        string file, string xml, string problem)
    {
        using var game = Headless.Bare(new Setup().WithFile(file, xml));

        await MainObj.ReadContentAhead(game.World);

        // In each case the faulty element is on the second line of its text, hence the 2. NaN
        // parses as a float and 1e39 lies beyond the float range, but both must be refused like a
        // word.
        Assert.Equal([$"{file}.xml:2: {problem}"], game.TakeErrors());
    }

    [Fact]
    public async Task A_sprite_off_its_page_a_page_cut_short_and_an_empty_clip_are_named_once_by_the_start_which_goes_on_without_them()
    {
        var folder = Directory.CreateTempSubdirectory("redoubt-sprites-");
        try
        {
            string root = Redoubt.Desktop.ContentFolders.Repository!, shipped = Path.Combine(root, "artifacts", "baked");
            var sprites = Directory.CreateDirectory(Path.Combine(folder.FullName, "Sprites"));
            string index = Headless.Content.ReadText("Sprites/atlas.txt")!;
            int lines = index.Count(letter => letter == '\n');
            // The new line follows the index's last line break, so its number is lines + 1. Its
            // width of 99999 can't fit on the page.
            File.WriteAllText(Path.Combine(sprites.FullName, "atlas.txt"), index + "sprite spare 2 2 99999 20 0 0 1 1 75 0 0 0 0 0\n");
            byte[] page = File.ReadAllBytes(Path.Combine(shipped, "Sprites", "Ads-0.page"));
            File.WriteAllBytes(Path.Combine(sprites.FullName, "Ads-0.page"), page[..30]);
            var sounds = Directory.CreateDirectory(Path.Combine(folder.FullName, "Audio", "Sound"));
            byte[] clip = File.ReadAllBytes(Path.Combine(shipped, "Audio", "Sound", "BOSS1.wav"));
            // The first 44 bytes are the usual length of a WAV header, which leaves a clip without
            // samples.
            File.WriteAllBytes(Path.Combine(sounds.FullName, "BOSS1.wav"), clip[..44]);
            using var host = new HeadlessHost();
            using var world = new World(host, new ContentLibrary(folder.FullName, Path.Combine(root, "resources"), shipped),
                seed: 1, typeof(MainObj).Assembly);

            await MainObj.ReadContentAhead(world);
            // The second reading meets the same three faults and must not log them again.
            await MainObj.ReadContentAhead(world);
            world.MakeCurrent();

            Assert.Null(ResAudioClip.LoadResAudioClip("Audio/Sound/BOSS1"));
            Assert.NotNull(Resources.Sprite("ad_rays"));
            // Sorting makes the comparison independent of the order in which the files were read.
            Assert.Equal(
                [
                    "Ads-0.page: the tile at byte 0 doesn't fit its page of 2808 x 1182 and 30 bytes",
                    "Audio/Sound/BOSS1.wav: it holds no samples",
                    $"Sprites/atlas.txt:{lines + 1}: the sprite \"spare\" at 2, 2, 99999 x 20 doesn't fit its page of 2584 x 1414",
                ],
                host.Errors.Order());
            host.ClearLog();
        }
        finally
        {
            // The world and the host belong to the try block, so they are disposed before their
            // folder is deleted.
            folder.Delete(recursive: true);
        }
    }
}
