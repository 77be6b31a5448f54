namespace Redoubt;

/// <summary>Everything that the player owns and has achieved. Whoever changes a field also writes its key.</summary>
public sealed partial class PlayerMgr : Singleton<PlayerMgr>
{
    const float FIRST_REPORT_SECONDS = 2;

    /// <summary>Given by the game service; 0 until then.</summary>
    public uint m_PlayerId;

    /// <summary>Whether there was no player id yet when the game started.</summary>
    public bool isNewbiePlayer;

    /// <summary>The last guide part whose end was saved; at 0 the game opens on the tutorial.</summary>
    public uint m_NewBieFinishPartId;

    /// <summary>The pause page's switch for cool-downs; never stored.</summary>
    public bool pIsSkillHaveCD = true;

    public int m_StageId = 1;

    public ref uint pPlayerId => ref m_PlayerId;
    public ref uint pNewBieFinishPartId => ref m_NewBieFinishPartId;
    public ref int pStageId => ref m_StageId;

    /// <summary>Loads the save; needs the tables and the battle manager.</summary>
    public void InitPlayerData()
    {
        m_PlayerId = LocalStorgeConst.GetPlayerId();
        isNewbiePlayer = m_PlayerId == 0;
        LoadCounters();
        LoadBalances();
        LoadSettings();
        LoadDailyRewards();
        LoadEquipment();
        LoadStages();
        LoadGuideProgress();

        // Last, because their progress is derived from all of the above.
        LoadTasks();
        LoadAchievements();

        GameConfig.instance.DelayDo(FIRST_REPORT_SECONDS, () => KZGame.instance.BeginUploadPlayerStatus(false));
    }

    /// <summary>
    /// The guide saves its progress only after the parts that lead into the first stage, to the weapon page and to the skill
    /// page, so any other part before the last of them reads as the saved one before it. A won stage means that the tutorial
    /// was done, however the key reads: playing it again would put the starting balances in place of the player's.
    /// </summary>
    void LoadGuideProgress()
    {
        m_NewBieFinishPartId = LocalStorgeConst.GetNewBiePartId() switch
        {
            < (uint)ENewBiePartId.NewBie_1_5 => 0,
            < (uint)ENewBiePartId.NewBie_1_7_2 => (uint)ENewBiePartId.NewBie_1_5,
            var part => part,
        };
        if (m_NewBieFinishPartId == 0 && GameMgr.instance.GetAllStageStar() > 0)
            m_NewBieFinishPartId = (uint)ENewBiePartId.NewBie_1_5;
    }
}
