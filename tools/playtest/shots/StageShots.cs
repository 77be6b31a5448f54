namespace Redoubt.Tools;

/// <summary>Each stage at a busy moment of its second half, as the bot plays it with the recommended gun.</summary>
sealed class StageShots : IShotList
{
    const int Crowd = 9;

    /// <summary>Just before the mega bomb's lesson.</summary>
    const float TutorialMoment = 26;

    public IEnumerable<Shot> Shots
    {
        get
        {
            using var game = Headless.Services();
            return [.. StageConfigMgr.GetAllStageConfigUnit().Select(row => new Shot($"stage-{row.m_Id:00}", setup => Play(row, setup)))];
        }
    }

    static GameMgr Battle => GameMgr.instance;

    static Headless Play(StageConfigUnit stage, Setup setup)
    {
        bool isTutorial = stage.m_Id == StageConfigMgr.TUTORIAL_STAGE_ID;
        var game = isTutorial
            ? Headless.Boot(setup with { Save = Saves.Fresh })
            : Headless.InBattle(stage.m_Id, setup with { Save = Saves.At(stage.m_Id, stage.m_HopeGunId) });
        var bot = new Bot(game, setup.Seed);

        if (isTutorial) bot.PlayUntil(() => Battle.m_GameTime > TutorialMoment);
        else if (stage.m_BlockhouseRes != "" && !stage.m_BlockhouseNeedSendBossOut) bot.PlayUntil(() => Battle.m_GameTime > 11);
        else if (stage.m_WaveList.Any(spawn => spawn.m_BossId != 0)) bot.PlayUntil(() => Battle.m_BossList.Any(IsEscorted));
        else bot.PlayUntil(() => Battle.m_CurrWaveId == stage.m_TotalWave && (InView() >= Crowd || Battle.m_CurrWaveTime > 9));

        bot.PlayUntil(() => Battle.m_Firing && Battle.m_Bullets.Count > 0);
        return game;
    }

    static int InView() => Battle.m_EnemyList.Count(enemy => Battle.IsInStage(enemy.pPosition));

    static bool IsEscorted(Boss boss) => boss.m_HP < boss.m_MaxHP * 0.9f && InView() >= 2;
}
