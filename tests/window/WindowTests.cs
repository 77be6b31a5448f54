/*
 * Runs the installed game as a process of its own on a virtual X display and judges it from
 * outside: by its exit code, its standard error, its log and its stored state. Most tests start
 * the game, wait for its window, act on it with clicks, a close request or a signal, and then let
 * EndOf collect the exit code and what was said. Waiting first matters, as a window has to exist
 * before it can be clicked or closed. Tests that damage the installation do so before the start.
 */
using System.Text;

namespace Redoubt.Tests;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case has its own screen
    /// and its own installation to damage.
    /// </summary>
    readonly VirtualScreen _screen = new();
    readonly Installation _game = new();

    public void Dispose()
    {
        // The installation goes first, while the display its game was started on is still up.
        _game.Dispose();
        _screen.Dispose();
    }

    [Theory]
    [InlineData("opengl"), InlineData("software")]
    public void A_click_within_one_frame_takes_the_gift_and_closing_the_window_ends_well(string renderer)
    {
        var gift = PlaceOnMainPage("BtnGift_Online");
        var process = _game.Start(_screen, ("SDL_RENDER_DRIVER", renderer));
        string window = _screen.WaitForWindow();

        // The first clicks fall on the loading page.
        Patience.Until(() =>
        {
            _screen.Click(window, gift);
            // Checked in every round, so that a logged error fails the test at once instead of
            // after a minute of vain clicking.
            Assert.DoesNotContain(" Error ", _game.Log);
            return _game.Stored("ONLINE_GIFT_STEP") == "1";
        });
        _screen.Close(window);

        Assert.Equal((0, ""), EndOf(process));
        Assert.Contains($"the {renderer} renderer", _game.Log);
    }

    [Theory]
    [InlineData("TERM"), InlineData("INT"), InlineData("HUP")]
    public void A_signal_ends_the_game_well_with_its_state_saved(string signal)
    {
        var process = _game.Start(_screen);
        _screen.WaitForWindow();

        Send(signal, process);

        Assert.Equal((0, ""), EndOf(process));
        // The count is read from the stored state after the exit, which shows that the game saved
        // on its way out.
        Assert.Equal("1", _game.Stored("ENTER_GAME_COUNT"));
    }

    [Fact]
    public void Signals_that_keep_coming_while_the_game_quits_let_it_save_first()
    {
        var process = _game.Start(_screen);
        _screen.WaitForWindow();

        // As a second Ctrl+C does, or a terminal that hangs up after its shell has.
        while (!process.HasExited) Send("INT", process);

        // Only the text is compared, not the exit code; the stored count is what shows that the
        // save got through.
        Assert.Equal("", EndOf(process).Said);
        Assert.Equal("1", _game.Stored("ENTER_GAME_COUNT"));
    }

    [Fact]
    public void The_music_reaches_the_sound_device()
    {
        string recording = _game.PathOf("sound.raw");
        _game.Start(_screen, ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));

        // SDL's disk driver writes the samples to a file instead of a device. Silence is written
        // as zeros, so a single other byte proves that music was mixed.
        Patience.Until(() => File.Exists(recording) && File.ReadAllBytes(recording).AsSpan().ContainsAnyExcept((byte)0));
    }

    [Fact]
    public void Where_the_GL_driver_can_t_be_loaded_the_game_draws_in_software()
    {
        // Nothing creates this folder, so Mesa finds no driver in it.
        var process = _game.Start(_screen, ("LIBGL_DRIVERS_PATH", _game.PathOf("no-drivers")));
        _screen.Close(_screen.WaitForWindow());

        Assert.Equal(0, EndOf(process).Code);
        Assert.Contains("with the software renderer", _game.Log);
    }

    [Fact]
    public void Without_a_sound_device_the_game_runs_with_one_warning()
    {
        var process = _game.Start(_screen, ("SDL_AUDIO_DRIVER", "none"));
        _screen.Close(_screen.WaitForWindow());

        Assert.Equal((0, ""), EndOf(process));
        Assert.Single(_game.Log.Split('\n'), line => line.Contains("Warning There is no sound device"));
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line()
    {
        var (code, said) = EndOf(_game.Start(screen: null));

        Assert.Equal(1, code);
        // Assert.Single fails on a second line and otherwise hands back the only one.
        Assert.Contains("no display", Assert.Single(said.Split('\n')));
    }

    [Theory]
    [InlineData("not there"), InlineData("a file")]
    public void Without_its_content_folder_the_game_says_so_in_one_line(string instead)
    {
        string content = _game.PathOf("content");
        Directory.Delete(content, recursive: true);
        // An empty file takes the folder's name. There is no display either in this test, so the
        // missing content has to be reported ahead of that.
        if (instead == "a file") _game.Write("content", []);

        var (code, said) = EndOf(_game.Start(screen: null));

        Assert.Equal((1, $"The game's content is missing: {content} is {instead}."), (code, said));
    }

    [Theory]
    [InlineData("Config/gun_config.xml", "<Guns>\n<gun id=\"1\" damage=\"many\"/>\n</Guns>")]
    [InlineData("Config/achievement_config.xml", "")]
    [InlineData("UIPage/UIPMain.xml", "<Widget><NoSuchThing/></Widget>")]
    public void Content_that_fails_at_start_up_is_named_and_the_save_is_untouched(string file, string text)
    {
        _game.Write("content/" + file, Encoding.UTF8.GetBytes(text));
        // Read before the start, to be compared with the save after the game has ended.
        string save = _game.Save;
        var process = _game.Start(_screen);

        // The log line has to come first: the window closed next then belongs to a game that has
        // already met the fault.
        Patience.Until(() => _game.Log.Contains("The game ends for the fault at " + file));
        _screen.Close(_screen.WaitForWindow());

        // Each fault is said once, as it is found: the first of them is also the reason to stop.
        var (code, said) = EndOf(process);
        string[] lines = said.Split('\n');
        Assert.Equal(1, code);
        Assert.All(lines, line => Assert.Contains(file, line));
        Assert.Equal(lines.Distinct(), lines);
        // A log line may have something in front of the message, hence the match on its end. Only
        // the first fault is looked up in the log.
        Assert.Single(_game.Log.Split('\n'), line => line.EndsWith(lines[0], StringComparison.Ordinal));
        Assert.Equal(save, _game.Save);
    }

    [Theory]
    [InlineData("Enemy/dog.xml", "Enemy/dog.xml: the file holds no element")]
    [InlineData("UIPage/UIPShopping.xml", "UIPage/UIPShopping.xml:1: the text is not UTF-8: byte 0xC3 can't be read")]
    [InlineData("Audio/Sound/BOSS1.wav", "Audio/Sound/BOSS1.wav: not a 16-bit mono or stereo WAV file")]
    public void Content_that_the_start_can_do_without_is_named_once_and_the_game_plays_on(string file, string fault)
    {
        _game.Write("content/" + file,
            fault.Contains("UTF-8") ? [0xC3, 0x28, .. File.ReadAllBytes(Path.Combine(ContentFolders.Repository!, "resources", file))] : []);
        var process = TakeTheOnlineGiftAndClose();

        Assert.Equal((0, fault), EndOf(process));
        Assert.Single(_game.Log.Split('\n'), line => line.Contains(file));
        // Lines of a .NET stack trace start this way, so the log must name the fault without one.
        Assert.DoesNotContain("   at ", _game.Log);
    }

    [Fact]
    public void Where_the_data_folder_can_t_be_made_the_game_plays_and_says_once_that_it_keeps_no_log_and_no_save()
    {
        _game.Write("taken", []);
        // A folder can't be made beneath a file, so creating it fails whatever the user's
        // permissions are.
        var process = _game.Start(_screen, ("REDOUBT_DATA_DIR", _game.PathOf("taken/data")));
        _screen.Close(_screen.WaitForWindow());

        var (code, said) = EndOf(process);
        Assert.Equal(0, code);
        Assert.Equal($"The data folder {_game.PathOf("taken/data")} can't be written, and the game goes on without a log or a save: "
            + $"{_game.PathOf("taken")} is a file", said);
    }

    [Fact]
    public void A_second_copy_says_so_and_leaves_the_first_ones_files_alone()
    {
        var first = _game.Start(_screen);
        _screen.WaitForWindow();
        string log = _game.Log;

        // With a display of its own, the second copy's window can't be mistaken for the first
        // one's, though both run from the same installation.
        using var otherScreen = new VirtualScreen();
        var second = _game.Start(otherScreen);
        otherScreen.Close(otherScreen.WaitForWindow());

        var (code, said) = EndOf(second);
        Assert.Equal(1, code);
        Assert.Contains("already running", said);
        Send("TERM", first);
        Assert.Equal((0, ""), EndOf(first));
        // The first copy may have added to its log since, but what was there must still be its
        // beginning: the second copy neither emptied nor replaced it.
        Assert.StartsWith(log, _game.Log);
        Assert.Equal("1", _game.Stored("ENTER_GAME_COUNT"));
    }

    [Theory]
    [InlineData("with a value of no kept kind"), InlineData("cut short"), InlineData("with a byte-order mark")]
    public void On_a_damaged_save_the_game_plays_on_with_what_could_be_read_and_keeps_the_original_aside(string damage)
    {
        // Dropping the closing brace lets each case add entries of its own. The one cut short ends
        // within the word true, after a complete COIN_NUM.
        string save = _game.Save.TrimEnd()[..^1];
        byte[] damaged = damage switch
        {
            "cut short" => Encoding.UTF8.GetBytes(save + ",\"COIN_NUM\":12480,\"RATE\":tr"),
            "with a byte-order mark" => [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(save + ",\"COIN_NUM\":12480}")],
            _ => Encoding.UTF8.GetBytes(save + ",\"RATE\":true,\"COIN_NUM\":12480}"),
        };
        _game.Write("data/prefs.json", damaged);
        var process = TakeTheOnlineGiftAndClose();

        Assert.Equal((0, ""), EndOf(process));
        Assert.DoesNotContain(" Error ", _game.Log);
        Assert.Equal("7", _game.Stored("CHECK_IN_DAYS"));
        // The coins may have grown during play, but fewer than the 12480 in the damaged save would
        // mean that the value was lost.
        Assert.InRange(uint.Parse(_game.Stored("COIN_NUM")!), 12480u, uint.MaxValue);
        string aside = _game.PathOf("data/prefs.json.unreadable-1");
        // A byte-order mark doesn't count as damage, so no copy is set aside. In the other cases
        // the copy must match byte for byte.
        if (damage == "with a byte-order mark") Assert.False(File.Exists(aside));
        else Assert.Equal(damaged, File.ReadAllBytes(aside));
    }

    /// <summary>Starts the game, takes the online gift on its main page, and closes the window.</summary>
    Process TakeTheOnlineGiftAndClose()
    {
        var gift = PlaceOnMainPage("BtnGift_Online");
        var process = _game.Start(_screen);
        string window = _screen.WaitForWindow();

        Patience.Until(() =>
        {
            _screen.Click(window, gift);
            return _game.Stored("ONLINE_GIFT_STEP") == "1";
        });
        // The process may still be running on return; callers pass it to EndOf, which waits.
        _screen.Close(window);
        return process;
    }

    /// <summary>From the window's top left.</summary>
    static Vector2 PlaceOnMainPage(string control)
    {
        // A headless copy of the game supplies the layout, so the test holds no coordinates. Its y
        // counts from the bottom, and is turned over here: a centre at height 100 lies Height -
        // 100 below the top.
        using var twin = Headless.Boot();
        var centre = Headless.CentreOf(twin.Page<UIPMain>().Owner.Find(control)!);
        return centre with { Y = Screen.Height - centre.Y };
    }

    /// <summary>
    /// Waits for the kill command to finish, not for the game to react.
    /// </summary>
    static void Send(string signal, Process process) => Process.Start("kill", $"-{signal} {process.Id}").WaitForExit();

    static (int Code, string Said) EndOf(Process process)
    {
        // Reading starts before the wait, because a game blocked on a full pipe would never exit.
        var said = process.StandardError.ReadToEndAsync();
        Patience.Until(() => process.HasExited);
        return (process.ExitCode, said.Result.Trim());
    }
}
