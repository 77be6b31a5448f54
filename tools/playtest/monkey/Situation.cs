namespace Redoubt.Tools;

/// <summary>What the monkey and its watches ask about the running game.</summary>
static class Situation
{
    public static GameMgr Battle => GameMgr.instance;
    public static PlayerMgr Player => PlayerMgr.instance;

    public static bool IsFighting => Battle is { m_Gaming: true, m_Pause: false, m_BattleFinish: false };

    /// <summary>Back to front, and without the input blocks, which are the page system's own.</summary>
    public static IEnumerable<UIPageCore> ShownPages =>
        UISystem.pPageController.pPages.Where(page => page.pVisible && page.GetType().Namespace == nameof(Redoubt));

    public static bool IsMainPageAlone =>
        IsShown<UIPMain>() && AdPresenter.pCard is null && ShownPages.All(page => page is UIPMain or UIPTopBlank);

    public static bool IsShown<T>() where T : UIPageCore => Pages.FindVisible<T>() is not null;

    public static bool IsAnyFoeStunned =>
        Battle.m_BossList.Any(boss => boss.m_Dizzying) || Battle.m_EnemyList.Any(enemy => enemy.m_Dizzying);

    /// <summary>Where the foes are that can be hurt. Missiles are none: they may come from one that is out of reach.</summary>
    public static IEnumerable<Vector3> Targets()
    {
        Turret[] turrets = Battle.m_Blockhouse is { } fort ? [fort.pLeft, fort.pMid, fort.pRight] : [];
        return Battle.m_EnemyList.Where(enemy => enemy.pIsExposed).Select(enemy => enemy.pPosition)
            .Concat(Battle.m_BossList.Where(boss => boss.pIsExposed).Select(boss => boss.pBodyCenter))
            .Where(place => Battle.m_Gaming && Battle.IsInStage(place))
            // A turret is hit as far as bullets fly, which in an upright window is beyond its edge.
            .Concat(turrets.Where(turret => turret.pStanding && !GameMgr.IsBeyondField(turret.m_Pos))
                .Select(turret => turret.m_Pos));
    }
}
