namespace Redoubt.Tools;

/// <summary>Each stage at its busiest, as the bot plays it with the recommended gun.</summary>
sealed class StageShots : IShotList
{
    const float BelowHud = 3.6f;

    public IEnumerable<Shot> Shots
    {
        get
        {
            using var game = Headless.Services();
            var stages = StageConfigMgr.GetAllStageConfigUnit();
            return
            [
                .. stages.Select(row => new Shot($"stage-{row.m_Id:00}", setup => Play(row, setup))),
                .. from row in stages
                   where row.m_Id is 18 or 27
                   select new Shot($"stage-{row.m_Id:00}-charge-banner", setup => ChargeUnderBanner(row, setup)),
            ];
        }
    }

    static GameMgr Battle => GameMgr.instance;

    /// <summary>The first moments of stage 1, with everything unlocked and the gun firing, for a page to be shown over.</summary>
    public static Headless Backdrop(Setup setup)
    {
        var game = Headless.InBattle(stage: 1, setup with { Save = Saves.Finished });
        game.RunUntil(() => InView() >= 3);
        game.Press(Screen.Size * new Vector2(0.45f, 0.7f));
        game.RunSeconds(0.6f);
        return game;
    }

    // A seeded battle repeats itself, so the first time through finds the moment and the second stops at it.
    static Headless Play(StageConfigUnit stage, Setup setup)
    {
        (int Bustle, float Time) peak = (0, 0);
        PlayUntil(stage, setup, () =>
        {
            if (Battle.m_Firing && Bustle() >= peak.Bustle) peak = (Bustle(), Battle.m_GameTime);
            return Battle.m_BattleFinish || (Battle.m_Gaming && Pages.FindVisible<UIPPlot>() is not null);
        }).Dispose();
        return PlayUntil(stage, setup, () => Battle.m_GameTime >= peak.Time);
    }

    /// <summary>A wave is announced while the boss charges; the banner must leave the bar in view.</summary>
    static Headless ChargeUnderBanner(StageConfigUnit stage, Setup setup)
    {
        var game = PlayUntil(stage, setup, () => Battle.m_BossList is [{ m_UIXuli: not null }]);
        Battle.m_PageGame!.ShowWaveTip();
        game.RunSeconds(1.2f);
        return game;
    }

    static Headless PlayUntil(StageConfigUnit stage, Setup setup, Func<bool> done)
    {
        var game = stage.m_Id == StageConfigMgr.TUTORIAL_STAGE_ID
            ? Headless.Boot(setup with { Save = Saves.Fresh })
            : Headless.InBattle(stage.m_Id, setup with { Save = Saves.At(stage.m_Id, stage.m_HopeGunId) });
        new Bot(game, setup.Seed).PlayUntil(done);
        return game;
    }

    static int InView() => Battle.m_EnemyList.Count(enemy => enemy.pIsExposed && enemy.pPosition.Y < BelowHud);

    static int Bustle() => InView() + Battle.m_EnemyBullets.Count
        + 3 * Battle.m_EnemyList.Count(enemy => enemy is { pIsExposed: true, m_Config.m_NoFlip: true })
        + 20 * Battle.m_BossList.Count(boss => boss.pIsExposed && boss.pPosition.Y < 1)
        + (Battle.m_Blockhouse?.IsDead() == false ? 10 : 0);
}
