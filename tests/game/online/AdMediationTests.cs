/*
 * Checks how AdsMgr picks an ad network, shows rewarded, interstitial and banner ads, and reports
 * the outcome to its caller. WithOnly gives an offline game with one network loaded, while the
 * tests of weights and caps use an OnlineGame that serves them as switches. A show puts up the
 * card in AdPresenter.pCard, stops Time.Scale, and calls back once the card is watched, skipped or
 * failed. The tests read the results from _results and the counts per network from PlayerMgr.
 */
using static Redoubt.AdsMgr.EADType;

namespace Redoubt.Tests;

public sealed class AdMediationTests
{
    /// <summary>
    /// Results in the order of the callbacks. xUnit makes a new instance of the class for each
    /// case, so the list starts empty.
    /// </summary>
    readonly List<EAdRes> _results = [];

    static AdsMgr Ads => AdsMgr.instance;
    static (int AdNet, int VidNet) Shows => (PlayerMgr.instance.m_AdNetShowCount, PlayerMgr.instance.m_VidNetShowCount);

    [Theory]
    [InlineData(AdNet, true, EAdRes.Success), InlineData(AdNet, false, EAdRes.Skip)]
    [InlineData(VidNet, true, EAdRes.Success), InlineData(VidNet, false, EAdRes.Skip)]
    public void An_ad_holds_the_game_until_it_is_watched_or_skipped(AdsMgr.EADType network, bool watched, EAdRes result)
    {
        using var game = WithOnly(network);
        // A scale other than 1 shows that closing the card restores the earlier value and not just
        // normal speed.
        Time.Scale = 0.3f;

        Assert.True(Ads.TryShowRewardedAd(_results.Add));
        // The countdown goes on although the scale is 0, so it runs on real time. At 4.5 seconds
        // the ad still plays; 0.7 seconds later it has ended by itself.
        game.RunSeconds(4.5f);
        Assert.Equal((0f, "1"), (Time.Scale, AdPresenter.pCard!.m_TxtCountdown.Text));
        Assert.Empty(_results);

        if (!watched) game.Click(AdPresenter.pCard.m_BtnSkip);
        game.RunSeconds(0.7f);

        Assert.Equal([result], _results);
        Assert.Null(AdPresenter.pCard);
        Assert.Equal(0.3f, Time.Scale);
        Assert.Equal(network == AdNet ? (1, 0) : (0, 1), Shows);
        // The next ad is loaded again soon after the card closes, whether it was watched or
        // skipped.
        Assert.True(Ads.IsRewardedAdLoaded());
    }

    [Fact]
    public void The_card_takes_the_pointer_everywhere_and_leaves_a_paused_game_paused()
    {
        using var game = WithOnly(VidNet, new Setup { ScreenSize = new(2400, 1080) });
        Time.Scale = 0;
        Ads.TryShowRewardedAd(null);
        game.Step();

        // Two opposite corners and the centre of a wide screen must all hit something inside the
        // card, or clicks would reach the game behind it.
        Assert.All<Vector2>(
            [new(1, 1), new(2399, 1079), new(1200, 540)],
            point => Assert.True(Pointers.HitAt(point)!.Placement.IsWithin(AdPresenter.pCard!.Placement)));
        game.RunUntil(() => AdPresenter.pCard is null);
        Assert.Equal(0, Time.Scale);
    }

    [Fact]
    public void Nothing_shows_before_the_first_start_of_the_sdks_and_only_its_ids_count()
    {
        using var game = Headless.Services();
        game.RunSeconds(1);
        Assert.False(Ads.IsRewardedAdLoaded() || Ads.TryShowRewardedAd(null) || Ads.TryShowInterstitialAd(null));

        // This is the first start, and its ids are empty. The wait covers the 3 seconds within
        // which WithOnly expects an ad, and a later start with real ids must not change the
        // outcome.
        Ads.InitSDK("", "", "", "", "");
        game.RunSeconds(3);

        Assert.False(Ads.IsRewardedAdLoaded() || Ads.TryShowRewardedAd(null));
    }

    /// <summary>
    /// With 30 to 60, AdNet should get about 33 of 100 shows, with a standard deviation near 4.7. A
    /// negative weight counts as none, two zeros leave all shows to VidNet, and two of int.MaxValue
    /// must not overflow when they are added.
    /// </summary>
    [Theory]
    [InlineData(30, 60, 20, 46), InlineData(1, 0, 100, 100), InlineData(-5, 1, 0, 0), InlineData(0, 0, 0, 0)]
    [InlineData(int.MaxValue, int.MaxValue, 35, 65)]
    public void Networks_are_drawn_by_weight(int adNetWeight, int vidNetWeight, int leastAdNet, int mostAdNet)
    {
        using var online = new OnlineGame();
        // The weights for rewarded ads are the seventh and eighth values after the flags.
        online.ServeSwitches(flags: 0, [.. new int[6], adNetWeight, vidNetWeight]);

        for (int i = 0; i < 100; i++)
        {
            online.Game.Step(3);
            Assert.True(Ads.TryShowRewardedAd(null));
            online.Game.Click(AdPresenter.pCard!.m_BtnSkip);
        }

        Assert.InRange(Shows.AdNet, leastAdNet, mostAdNet);
    }

    [Fact]
    public void With_all_weights_zero_the_loaded_network_is_chosen()
    {
        using var online = new OnlineGame();
        // The ids must be given here, before the start-up timer does it, because only those of the
        // first start count.
        Ads.InitSDK("", "unit", "unit", "", "");
        online.ServeSwitches(flags: 0, new int[12]);

        Assert.True(Ads.TryShowRewardedAd(_results.Add));

        online.Game.RunUntil(() => _results is [EAdRes.Success]);
    }

    /// <summary>
    /// The weights are 1 or 0, so the network is certain and the expected counts are simply shown
    /// times weight.
    /// </summary>
    [Theory]
    [InlineData(2, 100, 1, 0, 2), InlineData(2, 100, 0, 1, 2), InlineData(2, 0, 1, 1, 0), InlineData(0, 100, 1, 1, 0)]
    public void Interstitials_obey_their_cap_and_odds(int cap, int odds, int adNetWeight, int vidNetWeight, int shown)
    {
        using var online = new OnlineGame();
        // After the flags come four unused values, the cap and the odds in percent, three more
        // values, then the two weights for interstitials.
        online.ServeSwitches(flags: 0, 0, 0, 0, 0, cap, odds, 0, 0, 0, adNetWeight, vidNetWeight);
        int closed = 0;

        for (int i = 0; i < 3; i++)
        {
            online.Game.Step(3);
            Assert.Equal(i < shown, Ads.TryShowInterstitialAd(() => closed++));
            // This outlasts an ad of about five seconds, so the next try isn't refused because a
            // card is still up.
            online.Game.RunSeconds(5.2f);
        }

        Assert.Equal(shown, closed);
        Assert.Equal((shown * adNetWeight, shown * vidNetWeight), Shows);
    }

    [Theory]
    [InlineData(AdNet), InlineData(VidNet)]
    public void A_show_that_fails_answers_its_caller_and_the_ad_can_be_shown_again(AdsMgr.EADType network)
    {
        using var game = WithOnly(network);
        // Puts up a card past AdsMgr, so that the manager believes it can show an ad but finds the
        // card taken.
        AdPresenter.TryShowCard(isRewarded: false, _ => { });

        Assert.True(Ads.TryShowRewardedAd(_results.Add));
        // The failure is reported later, not from within the call that started the show.
        Assert.Empty(_results);
        game.RunSeconds(6);
        Assert.True(Ads.TryShowRewardedAd(_results.Add));
        game.RunSeconds(6);

        Assert.Equal([EAdRes.Failed, EAdRes.Success], _results);
    }

    [Theory]
    [InlineData(AdNet, false), InlineData(VidNet, false), InlineData(AdNet, true), InlineData(VidNet, true)]
    public void A_card_that_cannot_be_built_fails_its_shows_at_once_and_is_named_once(AdsMgr.EADType network, bool isGone)
    {
        // The equals sign limits the change to the attribute that sets the member. The misspelt
        // name then has no member to go to.
        string card = Headless.Content.ReadText("Ads/AdCard.xml")!.Replace("m_BtnSkip=", "m_BtnSkipp=");
        using var game = WithOnly(network, new Setup().WithFile("Ads/AdCard", isGone ? null : card));

        Assert.True(Ads.TryShowRewardedAd(_results.Add));
        game.RunSeconds(1);
        Assert.True(Ads.TryShowRewardedAd(_results.Add));
        game.RunSeconds(1);

        Assert.Equal([EAdRes.Failed, EAdRes.Failed], _results);
        Assert.False(Ads.IsPlaying());
        Assert.Equal([isGone ? "Ads/AdCard.xml: the prefab doesn't exist" : "Ads/AdCard.xml:4: AdCard has no member \"m_BtnSkipp\" to set"],
            game.TakeErrors());
    }

    [Fact]
    public void A_placement_that_failed_to_load_is_asked_for_again_after_ten_real_seconds()
    {
        using var game = WithOnly(VidNet);
        Time.Scale = 0;
        // Drops the line logged by the first load, which would otherwise end the wait below at
        // once.
        game.Host.ClearLog();

        Ads.OnVidNetFailedToLoad("video", EVidNetError.NotReady, "");

        float waited = game.RunUntil(() => game.Host.LogLines.Any(line => line.Message.Contains("AdLoaded placementId=video")));
        // The extra tenth of a second leaves room for the frames in which the request is made and
        // answered.
        Assert.InRange(waited, 10, 10.1);
    }

    [Theory]
    [InlineData("banner", true), InlineData("", false)]
    public void A_banner_shows_when_it_has_loaded_and_can_be_hidden(string unitId, bool loads)
    {
        using var game = WithOnly(AdNet);
        KZGame.instance.m_AdNetBanner = unitId;
        var bottom = new Vector2(600, 20);
        bool told = false;

        Ads.RequestBannerAd(() => told = true);
        game.Step(2);
        Assert.Equal((loads, loads, loads), (told, Ads.IsBannerAdLoaded(), Pointers.HitAt(bottom) is not null));

        // A click on a shown banner opens the card. Without a banner the click does nothing, and
        // the wait below ends at once.
        game.Click(bottom);
        Assert.Equal(loads, AdPresenter.pCard is not null);
        game.RunUntil(() => AdPresenter.pCard is null);

        Ads.HideBannerAd();
        Assert.Null(Pointers.HitAt(bottom));
    }

    /// <summary>An offline game whose start-up timer has started the SDKs, the other network lacking its id.</summary>
    static Headless WithOnly(AdsMgr.EADType network, Setup? setup = null)
    {
        var game = Headless.Services((setup ?? new()).WithOnlyAds(network));
        game.RunUntil(Ads.IsRewardedAdLoaded, within: 3);
        return game;
    }
}
