namespace Redoubt;

public sealed partial class GameMgr
{
    public const float VICTORY_TIME_SCALE = 0.3f;
    const int MAX_STARS = 3;

    /// <summary>Something died or left, so the win check has to run.</summary>
    public bool m_NeedClearDeadEnemy;

    public SceneObject? m_GameFinishExplodeGO;

    public void OnEnemyGone(Enemy e) => m_NeedClearDeadEnemy = true;

    /// <summary>One of the fortification's turrets was destroyed.</summary>
    public void OnBlockhouseDead(Blockhouse blockhouse)
    {
        m_NeedClearDeadEnemy = true;
        CheckComboKill();
        if (!blockhouse.IsDead())
            return;

        GameConfig.PlayGameSound("TankDead");
        blockhouse.PlayGone(() =>
        {
            if (!blockhouse.m_NeedSendBossOut)
                return;
            m_BossList.ForEach(boss => boss.SetHoldOnFinish());
            // They are sent out once: a boss that comes later has nothing left to wait for.
            blockhouse.m_NeedSendBossOut = false;
        });
    }

    /// <summary>A boss may be held only for a fortification that will send it out when it has gone: one that stands, or is
    /// going. Else it would wait for ever, out of reach, and the stage could never be won.</summary>
    /// <remarks>One whose turrets are all hidden is down from the start, and never goes.</remarks>
    bool pFortificationHoldsBosses => m_Blockhouse is { m_NeedSendBossOut: true } fort && (!fort.IsDead() || fort.m_GonePlayed);

    /// <summary>Removes the dead and wins the stage when nothing is left to fight.</summary>
    public void ClearDeadEnemy(float dt)
    {
        if (!m_NeedClearDeadEnemy)
            return;

        Enemy? firstEnemy = m_EnemyList.Count > 0 ? m_EnemyList[0] : null;
        Boss? firstBoss = m_BossList.Count > 0 ? m_BossList[0] : null;
        m_EnemyList.RemoveAll(static enemy => enemy.m_Dead);
        bool lastBossFell = m_BossList.RemoveAll(static boss => boss.m_Dead) > 0 && m_BossList.Count == 0;
        if (lastBossFell)
            RoutTheRest();

        bool moreToCome = m_EnemyWaveList.Count > 0 || m_BossList.Count > 0 || m_Blockhouse?.IsDead() == false;
        m_NeedClearDeadEnemy = false;
        if (m_BattleFinish || (moreToCome && !lastBossFell))
            return;

        if (m_EnemyList.Count > 0)
            m_NeedClearDeadEnemy = RemindOfDrums(dt);
        else
            Win(firstBoss.OrNull()?.m_DeadPos ?? firstEnemy?.m_DeadPos ?? m_Stage.Position);
    }

    /// <summary>The debug page's instant victory; 0 stars means as many as the hit points earn.</summary>
    public void Test_FinishGame(int testStar)
    {
        if (m_Pause || m_BattleFinish || !m_Stage.IsAlive())
            return;

        if (Pages.FindVisible<UIPPlot>() is { } story)
            story.AnimationHide();
        m_BattleFinish = true;
        StartRoutine(CorTimeScaleSlowEffectAndShowFinishPage(0, testStar));
    }

    void RoutTheRest()
    {
        DestroyAll(m_EnemyList, static enemy => enemy.OnDead(false));
        m_EnemyWaveList.Clear();
    }

    void Win(Vector3 lastBlow)
    {
        m_BattleFinish = true;
        if (!m_GameFinishExplodeGO.IsAlive())
            m_GameFinishExplodeGO = BattleEffect.Show("GameFinishExplode", lastBlow, 2);
        StartRoutine(CorTimeScaleSlowEffectAndShowFinishPage(3, 0));
    }

    IEnumerator CorTimeScaleSlowEffectAndShowFinishPage(float duration, int testStar)
    {
        Time.Scale = VICTORY_TIME_SCALE;
        for (float left = duration; left > 0; left -= Time.RealDelta)
            yield return null;
        Time.Scale = 1;

        m_StarCnt = testStar != 0 ? Math.Min(testStar, MAX_STARS) : EarnedStars();
        GameConfig.PlayGameSound("Win");
        Log.Info($"<color=#ffa500ff>FinishGame mission={pStageConfig.m_Id}  coin={m_GetCoin}</color>");

        int firstCoin = RecordVictory(pStageConfig, m_StarCnt);
        PlayerMgr.instance.SaveStageDataByLSMgr();
        PlayerMgr.instance.AddCoin(m_GetCoin);
        Fire(false);
        bool isShown = TryShowResult(m_StarCnt, m_GetCoin, firstCoin);
        ReportProgress(m_GetCoin + firstCoin);
        if (!isShown)
        {
            QuitBattle(0);
            yield break;
        }

        Pages.BlockInput(1);
        GameConfig.instance.DelayDo(0.5f, () => Pages.Open<UIPRandomReward>());
    }

    /// <summary>Counts the defeat and shows it, or leads back to the map where its page can't be built.</summary>
    public void ShowDefeat()
    {
        if (!TryShowResult(0, 0, 0))
            QuitBattle(0);
    }

    /// <summary>Counts the battle and shows its result; false, with the fault named, when that page can't be built, which
    /// would leave the player on a field that has ended with no way off it.</summary>
    bool TryShowResult(int stars, int coins, int firstCoin)
    {
        try
        {
            UIPBattleFinish.ShowWithData(stars, m_KillCnt, coins, firstCoin);
            return true;
        }
        catch (ContentException fault)
        {
            fault.Report();
            return false;
        }
    }

    int EarnedStars() => m_ReviveCnt > 0 ? 1 : m_HP switch { >= 70 => 3, >= 30 => 2, _ => 1 };

    void ReportProgress(int coins)
    {
        SkillMgr.instance.CheckSkillUnlockByStage();
        TaskMgr.instance.CheckTaskInEndGame(m_StarCnt, m_KillCnt, coins, m_SkillCnt, m_ComboKillMax);

        AchievementMgr achievements = AchievementMgr.instance;
        achievements.CheckAllAchievement(false);
        achievements.CheckOneAchievement(EAchievementType.Kills, m_KillCnt);
        achievements.CheckOneAchievement(EAchievementType.Coins, coins);
        achievements.CheckOneAchievement(EAchievementType.Wins, 1);
        achievements.CheckOneAchievement(EAchievementType.SkillsUsed, m_SkillCnt);
    }
}
