/*
 * Checks the cross-promotion ads of KZAds: finding the ad server, reading its list, downloading
 * videos, playing them in the small window and counting shows and clicks. An OnlineGame runs the
 * game against local test servers; ServeAds sends it a list, and further servers stand for the web
 * hosts of the videos. Downloaded ads are kept in the prefs, "AD" listing the ids and "AD" plus an
 * id holding one record, with their files in AdFiles.pFolder. Stored makes such a save beforehand,
 * so that a test can start with cached videos. Network and decoding take real time, so tests wait
 * with Await until loading has ended or a video plays.
 */
using static Redoubt.Tests.Wire;

namespace Redoubt.Tests;

public sealed class CrossPromotionTests
{
    /// <summary>Store channel 20010001 and game 7.</summary>
    const string Build = "11543101 07000000";

    static KZAds Ads => KZAds.instance;
    /// <summary>
    /// Looked up by name at each use, so that after a restart it finds the new window rather than a
    /// destroyed one.
    /// </summary>
    static SceneObject Window => Scenes.Find("KZAdsCanvas")!.Find("SmallWindowsAds")!;
    /// <summary>
    /// Sorted, since the order in which files are listed isn't guaranteed.
    /// </summary>
    static string[] Downloads => [.. Directory.GetFiles(AdFiles.pFolder).Select(file => Path.GetFileName(file)).Order()];

    /// <summary>
    /// The directory either names another server, which the game then calls, or takes the part of
    /// the ad server itself on the same connection.
    /// </summary>
    [Theory]
    [InlineData(true), InlineData(false)]
    public void The_game_finds_the_ad_server_fetches_the_list_and_reports_counts_once(bool handedOver)
    {
        using var online = new OnlineGame();
        var adServer = handedOver ? null : online.NewServer();
        var directory = online.AdDirectory.Accept();
        // Numbers travel lowest byte first: 67190000 is message 6503, and channel 20010001, which
        // is 0x01315411, is sent as 11543101.
        Assert.Equal(Hex("67190000 00000000 00000000 11543101 00 07000000 00000000"), directory.Receive());

        directory.Send(AdServerAddr(adServer));
        var server = adServer?.Accept() ?? directory;
        Assert.Equal(Hex($"65190000 00000000 00000000 {Build} 0000000000000000"), server.Receive());

        server.Send(AdList(0xF102030405060708));
        // The id is saved as an unsigned decimal number; with its top bit set it would be negative
        // if it were read as signed.
        online.Await(() => Prefs.GetString("AD_INSTANCE_ID", "") == "17366446428893087496");
        Ads.AddAdShowCnt(9);
        Ads.AddAdShowCnt(9);
        Ads.AddAdClickCnt(9);
        // The three calls go out together in one message 6502: the instance id, then ad 9 with two
        // shows and one click.
        Assert.Equal(Hex($"66190000 00000000 00000000 {Build} 08070605040302F1 09000000 02000000 01000000"), server.Receive());

        online.Game.RunSeconds(2);
        Ads.AddAdClickCnt(9);
        // The last 12 bytes are id, shows and clicks. What was already reported isn't sent again,
        // so only the new click is there.
        Assert.Equal(Hex("09000000 00000000 01000000"), server.Receive()[^12..]);
    }

    [Fact]
    public void A_served_video_plays_counts_its_show_and_click_and_comes_from_the_cache_after_a_restart()
    {
        using var online = new OnlineGame(withPages: true);
        var game = online.Game;
        var web = online.NewServer();
        game.RunSeconds(3);
        var buttons = game.Page<UIPMain>().Owner.GetAllInChildren<Button>(includeInactive: false).Select(button => button.Owner);
        // Collected before the window appears, so that the check below can tell whether the window
        // covers a button that could be reached before.
        SceneObject[] reachable = [.. buttons.Where(Headless.CanReach)];
        byte[] ad = Ad(12, web.Link("v/promo.mp4?x=1"), name: "Tanks;\nAgain");
        var adServer = online.ServeAds(ad);
        online.ServeSwitches(flags: 1);

        // The query belongs to the request but not to the file name, which becomes 0_12_promo.mp4:
        // type 0, ad 12 and the last part of the path.
        Assert.Equal("GET /v/promo.mp4?x=1 HTTP/1.1", web.Accept().AnswerHttp(TestClip.Bytes));
        online.Await(() => Ads.IsPlaying() && TestClip.ColourOf(Window.Require<Picture>().Texture!) == "blue");
        Assert.Equal("Tanks; Again", Window.Find("Image/Text")!.Require<Label>().Text);
        Assert.NotEmpty(reachable);
        Assert.All(reachable, button => Assert.True(Headless.CanReach(button), $"The window covers {button.Name}."));
        Assert.Equal(Hex("0C000000 01000000 00000000"), adServer.Receive(6502)[^12..]);

        game.Click(Window);
        // A second click straight after the first counts nothing and opens no second link.
        game.Click(Window);
        Assert.Equal(Hex("01000000"), adServer.Receive(6502)[^4..]);
        game.RunSeconds(1);
        Assert.Equal(["https://store.test/"], game.Host.OpenedLinks);
        Assert.Equal(["0_12_promo.mp4"], Downloads);
        // The fields are version, type, name, file, package and link. The semicolon in the name is
        // stored as a comma, because it separates the fields.
        Assert.Equal("1;0;Tanks,\nAgain;0_12_promo.mp4;test.game12;https://store.test/", Prefs.GetString("AD12", ""));

        game.Restart();
        online.ServeAds(ad);
        online.ServeSwitches(flags: 1);
        online.Await(Ads.IsPlaying);
        // The web server gets no request after the restart, so the video must have come from the
        // disk.
        Assert.False(web.HasCaller);

        Pages.Open<UIPSetting>();
        Assert.False(Window.IsActive);
    }

    [Fact]
    public void A_failed_download_is_tried_again_when_the_window_next_shows()
    {
        using var online = new OnlineGame();
        var web = online.NewServer();
        online.ServeAds(Ad(1, web.Link("a.mp4")));

        Ads.ShowSmallWindowsAds();
        web.Accept().AnswerHttp([], status: 404);
        online.Await(() => !Ads.IsLoading());
        Assert.Contains(online.Game.Host.Warnings, warning => warning.StartsWith("can't download: "));
        // A record is kept only for a finished download; otherwise the next run would look for a
        // file that isn't there.
        Assert.False(Prefs.Has("AD1"));

        Reshow();
        web.Accept().AnswerHttp(TestClip.Bytes);
        online.Await(Ads.IsPlaying);
    }

    /// <summary>
    /// An empty link, another scheme than http and a relative path can't be requested. Five shows
    /// must still give a single warning.
    /// </summary>
    [Theory]
    [InlineData(""), InlineData("ftp://a.test/a.mp4"), InlineData("a.mp4")]
    public void An_ad_whose_link_cannot_be_asked_for_is_named_once_and_not_tried_again_in_this_run(string link)
    {
        using var online = new OnlineGame();
        online.ServeAds(Ad(1, link));

        for (int shown = 0; shown < 5; shown++)
        {
            Reshow();
            online.Await(() => !Ads.IsLoading());
        }

        Assert.Single(online.Game.Host.Warnings, warning => warning.StartsWith("can't download: ad 1 "));
        Assert.False(Ads.IsPlaying() || Headless.CanReach(Window));
    }

    [Fact]
    public void The_window_moves_on_after_two_plays_and_passes_over_installed_and_often_clicked_ads()
    {
        using var online = new OnlineGame(Stored((1, 1), (2, 1), (3, 1)));
        KZAds.GetAllInstalledPackageName().Add("test.game3");
        Ads.SetVideoAdDontShowClickCount(1);
        // The links may be empty because the stored files are used and nothing is fetched.
        online.ServeAds(Ad(1, ""), Ad(2, ""), Ad(3, ""));
        // Ad 3 counts as installed, so the first ad is 1 or 2, and 3 minus its id gives the other.
        int first = Ads.pCurrVideoAd!.m_Id, second = 3 - first;

        // The first ad is still played 1.9 seconds on, and the other one 0.2 seconds later. A
        // click then reaches the limit of one and rules the second out, so the first returns and
        // stays even after 3 seconds, having no rival. A click on it too leaves none, which closes
        // the window.
        Assert.Equal(first, PlayedAfter(0, Reshow));
        Assert.Equal(first, PlayedAfter(1.9f, Reshow));
        Assert.Equal(second, PlayedAfter(0.2f, Reshow));
        Assert.Equal(first, PlayedAfter(0, Click));
        Assert.Equal(first, PlayedAfter(3, Reshow));
        Assert.Null(PlayedAfter(0, Click));
        Assert.False(Window.IsActive);

        void Click()
        {
            online.Game.Click(Window);
            // The window moves on a moment after the click, so its state is read only after this
            // wait.
            online.Game.RunSeconds(0.6f);
        }

        int? PlayedAfter(float seconds, Action act)
        {
            online.Game.RunSeconds(seconds);
            act();
            online.Await(() => !Ads.IsLoading());
            return Ads.IsPlaying() ? Ads.pCurrVideoAd!.m_Id : null;
        }
    }

    [Fact]
    public void A_window_hidden_just_after_a_click_stays_hidden()
    {
        using var online = new OnlineGame(Stored((1, 1)));
        online.ServeAds(Ad(1, ""));
        Ads.ShowSmallWindowsAds();
        online.Await(Ads.IsPlaying);

        online.Game.Click(Window);
        // The click's delayed step is still to come here. The second that follows lets it run, and
        // it must not open the window again.
        Ads.HideSmallWindowsAds();
        online.Game.RunSeconds(1);

        Assert.False(Window.IsActive);
        Assert.Single(online.Game.Host.OpenedLinks);
    }

    [Fact]
    public void Enter_held_after_a_click_on_the_window_opens_no_further_links()
    {
        using var online = new OnlineGame(Stored((1, 1), (2, 1)));
        online.ServeAds(Ad(1, ""), Ad(2, ""));
        Ads.ShowSmallWindowsAds();
        online.Await(Ads.IsPlaying);

        online.Game.Click(Window);
        // Only repeats are sent, without a first press, as when the key is already held down. They
        // must not press the window again.
        for (int frame = 0; frame < 120; frame++)
            online.Game.Send(new InputEvent(InputKind.Key, Key: InputKey.Enter, IsRepeat: true));

        Assert.Single(online.Game.Host.OpenedLinks);
    }

    [Fact]
    public void A_video_that_began_to_load_just_after_a_click_gets_to_play()
    {
        using var online = new OnlineGame(Stored((1, 1), (2, 1)));
        online.ServeAds(Ad(1, ""), Ad(2, ""));
        Ads.ShowSmallWindowsAds();
        online.Await(Ads.IsPlaying);
        // The ids are 1 and 2, so this is the ad not playing now. It is turned into one that still
        // has to be downloaded.
        int next = 3 - Ads.pCurrVideoAd!.m_Id;
        var web = online.NewServer();
        (Ads.GetAdUnit(next)!.m_Cached, Ads.GetAdUnit(next)!.m_Url) = (false, web.Link("next.mp4"));
        // Long enough for the current ad to have had its turn, so that the reshow below picks the
        // next one.
        online.Game.RunSeconds(3);

        online.Game.Click(Window);
        Reshow();
        // The answer is held back until the click's delayed step has passed, which must not break
        // off the download begun meanwhile.
        online.Game.RunSeconds(1);
        web.Accept().AnswerHttp(TestClip.Bytes);

        online.Await(Ads.IsPlaying);
        Assert.Equal((next, 1), (Ads.pCurrVideoAd.m_Id, online.Game.Host.OpenedLinks.Count));
    }

    [Fact]
    public void A_download_that_is_no_video_is_fetched_once_more_and_then_passed_over_in_this_run()
    {
        using var online = new OnlineGame();
        var web = online.NewServer();
        online.ServeAds(Ad(1, web.Link("a.mp4")));
        // A plain repeating byte pattern, which arrives as a complete download but can't be
        // decoded.
        byte[] noVideo = [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7))];

        Ads.ShowSmallWindowsAds();
        web.Accept().AnswerHttp(noVideo);
        // The second request is the one repeat that a damaged file gets. After it the ad is left
        // alone, so the later reshow sends no request.
        web.Accept().AnswerHttp(noVideo);
        online.Await(() => !Ads.IsLoading());
        Reshow();
        online.Game.RunSeconds(1);

        Assert.False(Ads.IsPlaying() || Ads.IsLoading() || web.HasCaller);
        Assert.Single(online.Game.Host.Warnings, warning => warning.Contains("is damaged, so it is fetched again"));
        Assert.Single(online.Game.Host.Warnings, warning => warning.Contains("passed over"));
    }

    [Fact]
    public void A_stored_video_damaged_on_disk_is_fetched_again_and_played()
    {
        using var online = new OnlineGame(Stored((1, 1)));
        var web = online.NewServer();
        // Cut to an eighth only now, because starting the game wrote the whole file. The list
        // below gives the stored version, so the damage and not an update causes the new download.
        File.WriteAllBytes(AdFiles.PathOf("1.mp4")!, TestClip.Bytes[..(TestClip.Bytes.Length / 8)]);
        online.ServeAds(Ad(1, web.Link("a.mp4"), version: 1));

        Ads.ShowSmallWindowsAds();
        web.Accept().AnswerHttp(TestClip.Bytes);
        online.Await(Ads.IsPlaying);

        Assert.Equal(TestClip.Bytes, File.ReadAllBytes(AdFiles.PathOf("1.mp4")!));
    }

    [Fact]
    public void Without_ffmpeg_the_window_stays_empty_and_one_warning_says_why()
    {
        using var online = new OnlineGame(Stored((1, 1)));
        var host = online.Game.Host;
        // There is no such program in the data folder, so starting the decoder fails.
        host.VideoDecoder = Path.Combine(host.DataFolder, "ffmpeg");
        online.ServeAds(Ad(1, ""));

        Ads.ShowSmallWindowsAds();
        online.Await(() => host.Warnings.Any(IsAboutFfmpeg));
        Reshow();
        online.Game.RunSeconds(5);

        Assert.Single(host.Warnings, IsAboutFfmpeg);
        // A decoder that can't start must not be taken for a bad file, or good videos would be
        // fetched again.
        Assert.DoesNotContain(host.Warnings, warning => warning.Contains("damaged"));
        Assert.False(Ads.IsPlaying() || Headless.CanReach(Window));

        static bool IsAboutFfmpeg(string warning) => warning.StartsWith("Videos don't play, because ffmpeg can't be started");
    }

    [Fact]
    public void The_servers_list_updates_adds_and_drops_ads()
    {
        using var online = new OnlineGame(Stored((1, 5), (2, 5), (3, 5)));

        online.ServeAds(
            Ad(1, "http://a.test/new.mp4", version: 5),
            Ad(2, "http://a.test/new.mp4", version: 7),
            Ad(4, "http://a.test/ad/clip.mp4", type: 1),
            Ad(5, "http://a.test/x", type: 2));

        // Ad 1 has the same version and keeps its file despite the new link. Ad 2 goes from 5 to 7
        // and must be fetched under a new name. Ad 3 is no longer listed, ad 4 is new, and ad 5
        // has a type that isn't taken; a missing ad gives an empty string.
        Assert.Equal(
            ["5 True 1.mp4", "7 False 0_2_new.mp4", "", "1 False 1_4_clip.mp4", ""],
            Enumerable.Range(1, 5).Select(Ads.GetAdUnit).Select(ad => $"{ad?.m_Version} {ad?.m_Cached} {ad?.m_FileName}".Trim()));
        // The files of the outdated ad 2 and the dropped ad 3 are deleted.
        Assert.Equal(["1.mp4"], Downloads);
        Assert.Equal(("1;2;", false), (Prefs.GetString("AD", ""), Prefs.Has("AD3")));
    }

    [Fact]
    public void What_a_download_cut_off_by_the_end_of_the_last_run_had_got_is_deleted_at_the_next_start()
    {
        var stored = Stored((1, 5));
        // The added step runs after the one from Stored, which creates the folder that the partial
        // file is written to.
        using var online = new OnlineGame(stored with
        {
            Prepare = stored.Prepare + (host => File.WriteAllBytes(Path.Combine(host.DataFolder, "downloads", "0_2_new.mp4.part"), [1, 2])),
        });

        Assert.Equal(["1.mp4"], Downloads);
        Assert.True(Ads.GetAdUnit(1)!.m_Cached);
    }

    /// <summary>
    /// The built-in file has version 5, so it wins over a stored 3 and loses to a stored 6.
    /// </summary>
    [Theory]
    [InlineData(3, "built-in.mp4"), InlineData(6, "1.mp4")]
    public void A_built_in_file_is_played_unless_the_download_is_newer(int storedVersion, string played)
    {
        var folder = Directory.CreateTempSubdirectory();
        string builtIn = Path.Combine(folder.FullName, "built-in.mp4");
        File.WriteAllBytes(builtIn, TestClip.Bytes);
        // The configured name is relative, so the path to the temporary file is worked out from
        // the folder of settings.json.
        string resources = Path.GetDirectoryName(Headless.Content.Locate("settings.json"))!;
        using var online = new OnlineGame(Stored((1, storedVersion)).WithFile("LocalAdConfig", $"""
            <Object name="LocalAdConfig"><LocalAdConfigAsset><m_AdConfigArray>
              <Item m_Id="1" m_Version="5" m_Type="video" m_FileName="../{Path.GetRelativePath(resources, builtIn)}"/>
            </m_AdConfigArray></LocalAdConfigAsset></Object>
            """));
        online.ServeAds(Ad(1, "", version: 5));

        Ads.ShowSmallWindowsAds();
        online.Await(Ads.IsPlaying);

        Assert.EndsWith(played, Ads.Require<VideoPlayer>().Path);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Malformed_and_escaping_records_are_skipped_alone()
    {
        // The index is the ad's id. Only 0 and 5 are good: 1 has too few fields, 2 has no number
        // as its version, 3 and 4 point outside the folder, and 6 and 7 are device names on
        // Windows, even with an extension or a space after them.
        string[] records =
        [
            "1;0;A;a.mp4;p;l", "1;0;too;few", "x;0;A;a.mp4;p;l",
            "1;0;A;../prefs.json;p;l", "1;0;A;/etc/passwd;p;l", "2;1;B;b.png;p;l", "1;0;A;nul.mp4;p;l", "1;0;A;Com1 .x.y;p;l",
        ];
        var setup = records.Index().Aggregate(new Setup(), (made, record) => made.WithPref($"AD{record.Index}", record.Item));
        // The list of ids also holds a word and an empty entry, which are passed over without
        // losing the ids after them. An instance id below zero is read as 0.
        using var game = Headless.Services(setup.WithPref("AD", "0;oops;1;2;;3;4;5;6;7;").WithPref("AD_INSTANCE_ID", "-1"));
        string save = Path.Combine(game.Host.DataFolder, "prefs.json");
        Directory.CreateDirectory(AdFiles.pFolder);
        // The file has to exist, or its survival at the end would prove nothing.
        File.WriteAllText(save, "{}");

        Assert.Equal([0, 5], Enumerable.Range(0, 8).Where(id => Ads.GetAdUnit(id) is not null));
        Assert.Equal(0ul, Ads.pInstanceId);
        Assert.False(Ads.DeleteAdFile("../prefs.json") || Ads.DeleteAdFile(save));
        Assert.True(File.Exists(save));
    }

    /// <summary>
    /// Slashes and backslashes both end a folder name, and characters such as ; : * become
    /// underscores. Even ".." is harmless behind the prefix of type and id, since "0_9_.." is an
    /// ordinary name.
    /// </summary>
    [Theory]
    [InlineData("clip.mp4?a=b", "0_9_clip.mp4"), InlineData(@"http://a.test/..\..\prefs.json", "0_9_prefs.json")]
    [InlineData("http://a.test/a;b:c*.mp4", "0_9_a_b_c_.mp4"), InlineData("http://a.test/..", "0_9_..")]
    public void A_link_gives_a_plain_file_name_and_a_record_that_reads_back(string link, string fileName)
    {
        using var game = Headless.Bare();
        var reply = new NetMessage(AdList(1, Ad(9, link, name: ";", link: "http://s.test/;")));

        var ad = Assert.Single(NetReply.From<A2C_GetAds>(reply).m_AdList);

        // Name and link hold a semicolon, the separator of the record. The link comes back with
        // %3B, so the fields haven't shifted.
        var stored = AdUnit.FromRecord(9, ad.ToRecord())!;
        Assert.Equal((fileName, "http://s.test/%3B"), (stored.m_FileName, stored.m_Addr));
    }

    [Theory]
    [InlineData(39, 39), InlineData(41, 40), InlineData(9_000, 40)]
    public void A_long_name_from_the_list_or_the_save_is_cut_to_what_the_window_can_show_without_splitting_a_letter(
        int letters, int kept)
    {
        using var game = Headless.Bare();
        // The thumb takes two chars, so a cut that counted chars could split it; the limit of 40
        // counts letters as a reader sees them.
        string name = string.Concat(Enumerable.Range(0, letters).Select(i => i % 2 == 0 ? "坦" : "👍"));
        var reply = new NetMessage(AdList(1, Ad(9, "", name: name)));

        var ad = Assert.Single(NetReply.From<A2C_GetAds>(reply).m_AdList);

        Assert.Equal(kept, new System.Globalization.StringInfo(ad.m_Name).LengthInTextElements);
        Assert.StartsWith(ad.m_Name, name);
        Assert.Equal(ad.m_Name, AdUnit.FromRecord(9, $"1;0;{name};a.mp4;p;l")!.m_Name);
    }

    /// <summary>
    /// A letter with 7 marks is 8 chars, and 40 of them, 320 chars, are kept whole. With 8 marks it
    /// is 9 chars: 35 letters make 315 and still fit, while 36 would make 324. A single letter
    /// longer than the limit leaves an empty name.
    /// </summary>
    [Theory]
    [InlineData(1, 16_000, 0), InlineData(40, 7, 40), InlineData(40, 8, 35)]
    public void A_name_of_letters_with_many_marks_is_cut_by_its_length_too(int letters, int marksEach, int kept)
    {
        using var game = Headless.Bare();
        string name = string.Concat(Enumerable.Repeat("a" + new string('\u0301', marksEach), letters));
        var reply = new NetMessage(AdList(1, Ad(9, "", name: name)));

        var ad = Assert.Single(NetReply.From<A2C_GetAds>(reply).m_AdList);

        Assert.Equal(kept, new System.Globalization.StringInfo(ad.m_Name).LengthInTextElements);
        Assert.StartsWith(ad.m_Name, name);
    }

    /// <summary>
    /// Runs of white space, including line and paragraph breaks, become one space and are trimmed
    /// at the ends. Control characters and private-use ones are dropped, but the printable rest of
    /// a terminal code stays.
    /// </summary>
    [Theory]
    [InlineData("Tanks\nAgain\r\nthird\t", "Tanks Again third"), InlineData("  Tanks \u2028\u0085 Again ", "Tanks Again")]
    [InlineData("Tan\u0001ks\u007f\u009b[31m", "Tanks[31m"), InlineData("\U0010FFFD\U0010FFFDTanks\U0010FFFD", "Tanks")]
    [InlineData("\n\U0010FFFD", ""), InlineData("Зоя 坦克 Ünal", "Зоя 坦克 Ünal")]
    public void A_name_is_shown_on_one_line_without_what_no_font_can_draw(string name, string shown)
    {
        using var game = Headless.Bare();
        var reply = new NetMessage(AdList(1, Ad(9, "", name: name)));

        var ad = Assert.Single(NetReply.From<A2C_GetAds>(reply).m_AdList);

        Assert.Equal(shown, ad.pShownName);
    }

    /// <summary>
    /// Hiding first makes the next call a fresh show, which picks an ad again and may start a
    /// download.
    /// </summary>
    static void Reshow()
    {
        Ads.HideSmallWindowsAds();
        Ads.ShowSmallWindowsAds();
    }

    /// <summary>A save in which earlier runs have downloaded these ads, each as "id.mp4".</summary>
    static Setup Stored(params (int Id, int Version)[] ads) => new()
    {
        Save = Saves.PastTutorial
            .SetItem("AD", string.Concat(ads.Select(ad => $"{ad.Id};")))
            .SetItems(ads.ToDictionary(ad => $"AD{ad.Id}", object (ad) => $"{ad.Version};0;Old;{ad.Id}.mp4;old;link")),
        Prepare = host =>
        {
            // The file names match the fourth field of the records above, so the game finds each
            // ad's video and takes it as downloaded.
            var folder = Directory.CreateDirectory(Path.Combine(host.DataFolder, "downloads"));
            foreach (var ad in ads) File.WriteAllBytes(Path.Combine(folder.FullName, $"{ad.Id}.mp4"), TestClip.Bytes);
        },
    };
}
