using static Redoubt.Tools.Situation;

namespace Redoubt.Tools;

/// <summary>The player always has something to do.</summary>
public sealed class StuckWatch() : RuleWatch(
    new("input is blocked", Patience, () => !LiveControl.All().Any()),
    new("the battle is paused with no page to answer", Patience, () => Battle.m_Pause && !IsAsking),
    new("the battle is decided and has no result", Patience, () =>
        Battle is { m_Gaming: true, m_BattleFinish: true } && !IsShown<UIPBattleFinish>() && !IsAsking),
    // A stunned foe comes no nearer: one that the player stuns out of sight stays there for as long as the player likes.
    new("the battle goes on with nothing to shoot at", Patience, () => IsFighting && !Targets().Any(),
        IsExcused: () => IsAnyFoeStunned),
    // A skill's lesson hides it for the first 20 s.
    new("the pause button is missing", 2 * Patience, () =>
        IsFighting && !Battle.pIsTutorial && !Battle.m_PageGame!.m_BtnPause.IsRunning))
{
    const float Patience = 15;

    static bool IsAsking => ShownPages.Any(page => page is UIPBattlePause or UIPRevive or UIPBuyBig or SpeechPage);
}
