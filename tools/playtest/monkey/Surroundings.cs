/*
 * Disturbs the running game from outside the player's input, at moments drawn from the run's dice.
 * Stir comes before the monkey's input in each frame, while a restart takes two calls:
 * WantsRestart decides as the frame begins, and Restart acts once the step and the watchers are
 * done. The monkey draws from the same dice, so an added or reordered draw changes what a seed
 * plays.
 */
using static Redoubt.Dir2C_GetServerAddr;

namespace Redoubt.Tools;

/// <summary>What befalls the game besides its player: the window, the clock, the game service and restarts.</summary>
sealed class Surroundings(Headless game, Random dice, Trail trail)
{
    static readonly Vector2[] UsualSizes = [new(1200, 720), new(1920, 1080), new(2400, 1080), new(1024, 768), new(480, 288)];
    static readonly string[] Locales = ["en-GB", "zh-CN", "zh-TW"];

    bool _isAway, _hasHeardFromService;

    public bool WantsRestart() => dice.Every(400);

    public void Restart()
    {
        if (dice.OneIn(3)) game.Host.Locale = dice.Pick(Locales);
        trail.Note($"restart in {game.Host.Locale}");
        _isAway = _hasHeardFromService = false;
        game.Restart();
    }

    /// <summary>Once a frame.</summary>
    public void Stir()
    {
        if (dice.Every(40)) Resize();
        // Focus is lost about every 30 seconds but comes back after about one, so little of a run
        // is spent paused.
        if (dice.Every(_isAway ? 1 : 30)) SwitchFocus();
        if (dice.Every(90)) SetClock();
        if (!_hasHeardFromService && dice.Every(60)) HearFromService();
    }

    void Resize()
    {
        game.Host.ScreenSize = dice.OneIn(3) ? new Vector2(dice.Next(480, 3440), dice.Next(288, 1440)) : dice.Pick(UsualSizes);
        trail.Note($"resize to {game.Host.ScreenSize}");
    }

    void SwitchFocus()
    {
        game.World.SetPaused(_isAway = !_isAway);
        trail.Note(_isAway ? "focus lost" : "focus back");
    }

    void SetClock()
    {
        var now = game.Host.Now;
        // Two cases in six jump to 1 to 19 seconds before midnight, so 15:30 becomes 23:59:41 at
        // the earliest and the day soon turns. The last case keeps the instant and changes only
        // the offset.
        game.Host.Now = dice.Next(6) switch
        {
            < 2 => now - now.TimeOfDay + TimeSpan.FromDays(1) - TimeSpan.FromSeconds(dice.Next(1, 20)),
            2 => now.AddMinutes(dice.Next(1, 90)),
            3 => now.AddMinutes(-dice.Next(1, 90)),
            4 => now.AddDays(dice.Next(-3, 4)),
            _ => now.ToOffset(TimeSpan.FromHours(dice.Next(-12, 13))),
        };
        trail.Note($"clock set to {game.Host.Now:O}");
    }

    /// <summary>The rate page, interstitials and the upgrade notice need a service; a socket would not repeat.</summary>
    void HearFromService()
    {
        _hasHeardFromService = true;
        trail.Note("the game service answers");
        if (dice.OneIn(4))
            KZGame.instance.StartRoutine(KZGame.CorTryShowUpgradePage(RESULT_OPTIONAL_UPGRADE, "http://localhost"));

        var switches = new G2C_GetSwitchValue { m_AdNetInterstitial = "a", m_AdNetRewarded = "b", m_VidNet = "c" };
        // The list must reach the highest number set below: values are numbered from 1, so
        // INTERSTITIAL_AD_ODDS lands in the last slot, and those not set stay 0.
        switches.m_SwitchValueNumbers.AddRange(new int[(int)ESwitchValueType.INTERSTITIAL_AD_ODDS]);
        Set(ESwitchValueType.SHOW_RATE_WHEN_WIN_COUNT, dice.Next(4));
        Set(ESwitchValueType.INTERSTITIAL_AD_COUNT, dice.Next(6));
        Set(ESwitchValueType.INTERSTITIAL_AD_ODDS, dice.Next(101));
        KZGame.instance.OnRecvSwitchValue(new PacketHead { mPlayerId = 7 }, switches);

        void Set(ESwitchValueType number, int value) => switches.m_SwitchValueNumbers[(int)number - 1] = value;
    }
}
