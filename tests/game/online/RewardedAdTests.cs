/*
 * Plays ads in the headless game and checks what the player gets for them and what the caller is
 * told. The main theory crosses the places that offer a reward with both networks and the ways an
 * ad can end; Offer.At brings the game to such a place and hands back how to ask for the ad and
 * how to count its rewards. The other tests cover overlapping shows, interstitials that can't
 * show, a restart before the reward is given, and a broken block page. AdPresenter.pCard, the card
 * on screen, is the shared state: tests wait for it, hide it or destroy it to steer the ending.
 */
using static Redoubt.AdsMgr.EADType;

namespace Redoubt.Tests;

public sealed class RewardedAdTests
{
    /// <summary>
    /// Looked up at each use, so that a read after RestartServices goes to the instance that is
    /// current then.
    /// </summary>
    static PlayerMgr Player => PlayerMgr.instance;

    /// <summary>
    /// Four sites, two networks and six endings make 48 cases.
    /// </summary>
    public static TheoryData<string, AdsMgr.EADType, string> Offers()
    {
        var offers = new TheoryData<string, AdsMgr.EADType, string>();
        foreach (string site in (string[])["revive", "free diamonds", "double coins", "skill cooldown"])
        {
            foreach (var network in (AdsMgr.EADType[])[AdNet, VidNet])
            {
                foreach (string ending in (string[])["watched", "skipped", "failed", "taken away", "never ends", "page closed"])
                    offers.Add(site, network, ending);
            }
        }
        return offers;
    }

    [Theory]
    [MemberData(nameof(Offers))]
    public void Every_offer_rewards_a_finished_ad_once_and_waits_for_nothing_else(
        string site, AdsMgr.EADType network, string ending)
    {
        var offer = Offer.At(site, network);
        using var game = offer.Game;
        // A card that is already up makes the ad that is asked for next fail. It is hidden, so it
        // stays there until the end of the test.
        if (ending == "failed") HideCard(AdPresenter.TryShowCard(isRewarded: false, _ => { }));
        // Time keeps the scale it had before the ad was asked for, except that a revive sets it to
        // 1. It has to be read before the ad can change it.
        float scale = site == "revive" && ending == "watched" ? 1 : Time.Scale;

        offer.Ask();
        if (ending != "failed") game.RunUntil(() => AdPresenter.pCard is not null, within: 1);
        // "watched" and "failed" have no case: the first lets the ad run to its end, and the
        // second was set up before the ad was asked for.
        switch (ending)
        {
            case "skipped":
                game.ClickWhenReady(AdPresenter.pCard!.m_BtnSkip.Owner);
                break;
            case "taken away":
                AdPresenter.pCard!.Owner.Destroy();
                break;
            case "never ends":
                HideCard(true);
                game.RunSeconds(AdsMgr.MAX_SHOW_SECONDS);
                break;
            case "page closed":
                offer.Page.Hide();
                break;
        }
        game.RunUntil(() => !AdsMgr.instance.IsPlaying(), within: 6);
        game.RunSeconds(1);

        Assert.Equal(ending == "watched" ? 1 : 0, offer.Rewards());
        // Only the card that the test itself put up for "failed" may be left.
        Assert.Equal((scale, ending == "failed"), (Time.Scale, AdPresenter.pCard is not null));
        // Runs past the longest show once more and counts again, so a timeout that fires late
        // can't add a reward unnoticed.
        game.RunSeconds(AdsMgr.MAX_SHOW_SECONDS);
        Assert.Equal(ending == "watched" ? 1 : 0, offer.Rewards());
        if (site == "revive" && ending != "watched" && ending != "page closed")
            Assert.True(game.IsShown<UIPBattleFinish>(), "The revive's countdown has run out.");
        Assert.Empty(game.TakeErrors());

        // The argument is evaluated before the body runs, so TryShowCard has already made the card
        // that is hidden here.
        static void HideCard(bool shown)
        {
            Assert.True(shown);
            AdPresenter.pCard!.Owner.SetActive(false);
        }
    }

    [Theory]
    [InlineData(AdNet), InlineData(VidNet)]
    public void A_show_that_is_asked_for_while_another_runs_is_refused_and_the_first_is_answered_once(AdsMgr.EADType first)
    {
        using var game = Headless.Services();
        // Both networks have to be ready, or the second show might be refused for want of an ad
        // and not because of the first.
        game.RunUntil(() => AdsMgr.instance.pIsAdNetRewardedReady && AdsMgr.instance.pIsVidNetRewardedReady, within: 3);
        KZGame.instance.OnRecvSwitchValue(new PacketHead(), Weights(first));
        List<string> answers = [];

        Assert.True(AdsMgr.instance.TryShowRewardedAd(res => answers.Add($"first {res}")));
        game.Step();
        Assert.False(AdsMgr.instance.TryShowRewardedAd(res => answers.Add($"second {res}")));
        Assert.False(AdsMgr.instance.TryShowInterstitialAd(() => answers.Add("interstitial")));
        game.RunSeconds(AdsMgr.MAX_SHOW_SECONDS + 1);

        Assert.Equal(["first Success"], answers);
        Assert.Equal(first == AdNet ? (1, 0) : (0, 1), (Player.m_AdNetShowCount, Player.m_VidNetShowCount));
    }

    [Theory]
    [InlineData(AdNet), InlineData(VidNet)]
    public void An_interstitial_that_cannot_show_still_tells_its_caller_that_it_has_closed(AdsMgr.EADType network)
    {
        using var game = Headless.Services(new Setup().WithOnlyAds(network));
        game.RunUntil(AdsMgr.instance.IsRewardedAdLoaded, within: 3);
        var switches = Weights(network);
        // Weights gives eight numbers, so these land at indexes 8 to 11, and the assignment after
        // them replaces the zeros at 4 and 5.
        switches.m_SwitchValueNumbers.AddRange([0, 0, 1, 1]);
        (switches.m_SwitchValueNumbers[4], switches.m_SwitchValueNumbers[5]) = (5, 100);
        KZGame.instance.OnRecvSwitchValue(new PacketHead(), switches);
        // This card occupies the screen, so the interstitial can't show. It is still accepted, and
        // its caller is told once that it has closed.
        AdPresenter.TryShowCard(isRewarded: false, _ => { });
        int closed = 0;

        Assert.True(AdsMgr.instance.TryShowInterstitialAd(() => closed++));
        game.RunSeconds(1);

        Assert.Equal((1, false), (closed, AdsMgr.instance.IsPlaying()));
    }

    [Theory]
    [InlineData("free diamonds", AdNet, 0), InlineData("free diamonds", AdNet, 2), InlineData("free diamonds", VidNet, 0)]
    [InlineData("double coins", AdNet, 0), InlineData("double coins", AdNet, 2), InlineData("double coins", VidNet, 0)]
    public void An_ad_watched_to_its_end_keeps_its_reward_when_the_window_closes_before_it_is_given(
        string site, AdsMgr.EADType network, int frames)
    {
        var ads = new Setup().WithOnlyAds(network);
        using var game = site == "double coins" ? Lull.In(stage: 1, ads) : Headless.Boot(ads);
        game.WaitForAds();
        // Adds diamonds and coins so that one comparison serves both sites. It is a function
        // because it is called before the ad and again after the restart.
        Func<(long, int)> purse = () => ((long)Player.m_DiamondNum + Player.m_CoinNum, Player.m_AdGiftCnt);
        if (site == "double coins")
        {
            UIPBattleFinish.ShowWithData(starCnt: 2, killCnt: 9, getCoin: 120, firstCoin: 50);
            game.RunSeconds(1);
        }
        else
        {
            (Player.m_AdGiftCnt, Player.m_AdGiftCDSeconds) = (2, 0);
            // The count set above has to be saved, or the restart would not find it.
            Player.SaveAdGiftData();
        }
        var (before, count) = purse();

        if (site == "double coins") game.Click<UIPBattleFinish>("ImgDouble");
        else game.Click<UIPMain>("BtnAd");
        game.RunUntil(() => AdPresenter.pCard is not null, within: 1);
        // The wait before this one matters: there is no card yet just after the click, so this
        // condition would hold at once.
        game.RunUntil(() => AdPresenter.pCard is null);
        game.Step(frames);
        game.RestartServices();

        // 170 is the 120 coins of the battle and the 50 of the first win, added since the purse
        // was read. A gift is 5 diamonds and uses up one of the two.
        Assert.Equal(site == "double coins" ? (before + 170, count) : (before + 5, count - 1), purse());
    }

    /// <summary>
    /// With null there is no page file to load, and with the second row there is one that the
    /// parser refuses.
    /// </summary>
    [Theory]
    [InlineData(null, "[UIBlockOP] Can not create page:UIPSysBlockOP")]
    [InlineData("<Widget name=\"Block\" bogus=\"1\"/>", "SystemPage/UIPSysBlockOP.xml:1: <Widget> has no attribute \"bogus\"")]
    public void A_block_page_that_cant_be_built_still_lets_the_reward_come_after_its_beat(string? xml, string error)
    {
        using var game = Headless.Boot(new Setup().WithOnlyAds(VidNet).WithFile("SystemPage/UIPSysBlockOP", xml));
        game.WaitForAds();
        (Player.m_AdGiftCnt, Player.m_AdGiftCDSeconds) = (2, 0);
        uint diamonds = Player.m_DiamondNum;

        game.Click<UIPMain>("BtnAd");
        game.WatchAd();

        Assert.Equal((diamonds + 5, 1), (Player.m_DiamondNum, Player.m_AdGiftCnt));
        // The same error may be logged more than once, so repeats are folded together.
        Assert.Equal([error], game.TakeErrors().Distinct());
    }

    /// <summary>
    /// Index 6 is the weight of AdNet and index 7 that of VidNet. For VidNet the numbers end in 0,
    /// 1, so the other network is not picked.
    /// </summary>
    static G2C_GetSwitchValue Weights(AdsMgr.EADType network)
    {
        var switches = new G2C_GetSwitchValue();
        switches.m_SwitchValueNumbers.AddRange([0, 0, 0, 0, 0, 0, network == AdNet ? 1 : 0, network == VidNet ? 1 : 0]);
        return switches;
    }

    /// <summary>A page that offers a reward for an ad, and how many times it has given it.</summary>
    sealed record Offer(Headless Game, UIPageCore Page, Action Ask, Func<int> Rewards)
    {
        /// <summary>
        /// Leaves the game at the point where the offer can be taken, with the ads loaded. The
        /// caller owns the game and disposes of it.
        /// </summary>
        public static Offer At(string site, AdsMgr.EADType network)
        {
            var ads = new Setup().WithOnlyAds(network);
            switch (site)
            {
                case "revive":
                    {
                        var game = Lull.MidGame("DIAMOND_NUM", "0", network);
                        game.WaitForAds();
                        // Damage equal to all the health left brings up the revive page.
                        GameMgr.instance.OnHurt(GameMgr.instance.m_HP);
                        game.RunUntil(game.IsShown<UIPRevive>);
                        return new(game, game.Page<UIPRevive>(), () => game.Click<UIPRevive>("ImgBG/Arry/BtnAd"),
                            () => Player.m_ReviveAdCount);
                    }
                case "free diamonds":
                    {
                        var game = Headless.Boot(ads);
                        game.WaitForAds();
                        (Player.m_AdGiftCnt, Player.m_AdGiftCDSeconds) = (2, 0);
                        // The count of gifts goes down from the 2 set above, so the difference is
                        // the number given.
                        return new(game, game.Page<UIPMain>(), () => game.Click<UIPMain>("BtnAd"), () => 2 - Player.m_AdGiftCnt);
                    }
                case "double coins":
                    {
                        var game = Lull.In(stage: 1, ads);
                        game.WaitForAds();
                        var page = UIPBattleFinish.ShowWithData(starCnt: 2, killCnt: 9, getCoin: 120, firstCoin: 50);
                        // Clicks twice, so that an offer that reacts to both clicks would show up
                        // as a second reward.
                        return new(game, page, () => game.DoubleClick<UIPBattleFinish>("ImgDouble"),
                            () => Player.m_DoubleRewardCount);
                    }
                default:
                    {
                        var game = Headless.Boot(ads);
                        var main = game.Page<UIPMain>();
                        game.WaitForAds();
                        main.ShowReadyBG(1);
                        // This reward is a flag and not a counter, so it is read as 1 or 0.
                        return new(game, main, () => game.ClickWhenReady(main.m_BtnAd.Owner),
                            () => GameMgr.instance.m_IsLookAdBySkillCD ? 1 : 0);
                    }
            }
        }
    }
}
