/*
 * Lists the rules of a battle for the base class to check, each with the message that names the
 * fault, a number or AFrame, and a condition. A condition describes the broken state, so it is
 * true when the rule is violated. They read the live game through Situation and keep no state
 * here.
 */
using static Redoubt.Tools.Situation;

namespace Redoubt.Tools;

/// <summary>A battle obeys the pointer, stands still when it should, and leaves nothing of itself behind.</summary>
public sealed class BattleWatch() : RuleWatch(
    new("the time scale is wrong", AFrame, () => Time.Scale != RightTimeScale),
    new("the battle runs behind a dialogue", AFrame, () => IsFighting && UISystem.pPageController.GetModalPageCnt() > 0),
    new("a decided battle is paused", AFrame, () =>
        Battle is { m_BattleFinish: true, m_Pause: true, pIsTutorial: false } && !IsShown<UIPRevive>()),
    new("the gun fires after the release", AFrame, () => Battle.m_Firing && Pointers.DownCount == 0),
    new("the grenade stays in the hand after the release", AFrame, () =>
        Battle.m_PageGame is { m_BoomReady: true } && Pointers.DownCount == 0),
    new("the gun is heard after it stopped", AFrame,
        () => Battle is { m_Firing: false } and ({ m_GunSound.pLoop: true } or { m_DoubleGunSound.pLoop: true })),
    new("a battle's page is open without a battle", 1, () => Battle.m_PageGame is null && ShownPages.Any(page =>
        page is UIPGame or UIPBattlePause or UIPRevive or UIPPlot or UIPBattleFinish or UIPRandomReward)),
    new("between battles there is not just one piece of music", 5, () =>
        IsShown<UIPMain>() && Scenes.FindAll<AudioSource>().Count(source => source is { IsPlaying: true, Loop: true }) != 1))
{
    // The order matters: an ad or a pause stops time even during the slow end of a won battle.
    // That slow scale holds only while m_StarCnt is 0; with 3 stars the result is 1.
    static float RightTimeScale => AdPresenter.pCard is not null || Battle.m_Pause ? 0
        : Battle is { m_Gaming: true, m_BattleFinish: true, m_Dead: false, m_StarCnt: 0 } ? GameMgr.VICTORY_TIME_SCALE
        : 1;
}
