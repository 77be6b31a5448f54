namespace Redoubt;

// What the status report counts. Setting a property also writes its key.
public sealed partial class PlayerMgr
{
    public int m_EnterGameCount, m_PlayCount, m_WinCount, m_ReviveCount, m_ReviveAdCount, m_DoubleRewardCount;
    public int m_AdNetShowCount, m_VidNetShowCount, m_AuxNetAdShowCount, m_GameOverShowAdCnt;

    /// <summary>The answer to the rating prompt: 1 liked, -1 not liked, 0 none yet.</summary>
    public int m_Rate;

    static SimpleLSManager pStore => SimpleLSManager.instance;

    public int pEnterGameCount => m_EnterGameCount;
    public bool pIsRate => m_Rate != 0;
    public bool pIsRateLike => m_Rate == 1;

    public int pPlayCount { get => m_PlayCount; set => LocalStorgeConst.SavePlayCount(m_PlayCount = value); }
    public int pWinCount { get => m_WinCount; set => LocalStorgeConst.SaveWinCount(m_WinCount = value); }

    public int pReviveCount
    {
        get => m_ReviveCount;
        set => pStore.SetInt(LocalStorgeConst.REVIVE_COUNT, m_ReviveCount = value);
    }

    public int pReviveAdCount
    {
        get => m_ReviveAdCount;
        set => pStore.SetInt(LocalStorgeConst.REVIVE_AD_COUNT, m_ReviveAdCount = value);
    }

    public int pDoubleRewardCount
    {
        get => m_DoubleRewardCount;
        set => pStore.SetInt(LocalStorgeConst.DOUBLE_REWARD_COUNT, m_DoubleRewardCount = value);
    }

    public int pAdNetShowCount
    {
        get => m_AdNetShowCount;
        set => pStore.SetInt(LocalStorgeConst.ADNET_SHOW_COUNT, m_AdNetShowCount = value);
    }

    public int pVidNetShowCount
    {
        get => m_VidNetShowCount;
        set => pStore.SetInt(LocalStorgeConst.VIDNET_SHOW_COUNT, m_VidNetShowCount = value);
    }

    public int pAuxNetAdShowCount
    {
        get => m_AuxNetAdShowCount;
        set => pStore.SetInt(LocalStorgeConst.AUXNETAD_SHOW_COUNT, m_AuxNetAdShowCount = value);
    }

    public int pGameOverShowAdCnt
    {
        get => m_GameOverShowAdCnt;
        set => pStore.SetInt(LocalStorgeConst.GAMEOVER_SHOW_AD_COUNT, m_GameOverShowAdCnt = value);
    }

    public void AddEnterCount() => LocalStorgeConst.SaveEnterGameCount(++m_EnterGameCount);

    public void RateLike() => LocalStorgeConst.SaveRate(m_Rate = 1);

    public void RateUnlike() => LocalStorgeConst.SaveRate(m_Rate = -1);

    void LoadCounters()
    {
        m_EnterGameCount = LocalStorgeConst.GetEnterGameCount();
        m_Rate = LocalStorgeConst.GetRate();
        m_WinCount = LocalStorgeConst.GetWinCount();
        m_PlayCount = LocalStorgeConst.GetPlayCount();
        m_AdNetShowCount = pStore.GetInt(LocalStorgeConst.ADNET_SHOW_COUNT);
        m_VidNetShowCount = pStore.GetInt(LocalStorgeConst.VIDNET_SHOW_COUNT);
        m_AuxNetAdShowCount = pStore.GetInt(LocalStorgeConst.AUXNETAD_SHOW_COUNT);
        m_ReviveCount = pStore.GetInt(LocalStorgeConst.REVIVE_COUNT);
        m_DoubleRewardCount = pStore.GetInt(LocalStorgeConst.DOUBLE_REWARD_COUNT);
        m_ReviveAdCount = pStore.GetInt(LocalStorgeConst.REVIVE_AD_COUNT);
        m_GameOverShowAdCnt = pStore.GetInt(LocalStorgeConst.GAMEOVER_SHOW_AD_COUNT);
    }
}
