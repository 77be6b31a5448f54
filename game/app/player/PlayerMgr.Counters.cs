/*
 * Keeps the player's running counts and rating answer in memory and in the local store together.
 * LoadCounters fills the fields from the store and has to run before a count is raised, or the
 * next write would replace the saved total with one that started from zero. After that, each
 * count's setter passes the new value through Held, assigns the field and saves it at once.
 */
namespace Redoubt;

// What the status report counts. Setting a property also writes its key.
public sealed partial class PlayerMgr
{
    /// <summary>
    /// Assigning one of these directly changes memory only: it skips both Held and the store.
    /// </summary>
    public int m_EnterGameCount, m_PlayCount, m_WinCount, m_ReviveCount, m_ReviveAdCount, m_DoubleRewardCount;
    public int m_AdNetShowCount, m_VidNetShowCount, m_AuxNetAdShowCount, m_GameOverShowAdCnt;

    /// <summary>The answer to the rating prompt: 1 liked, -1 not liked, 0 none yet.</summary>
    public int m_Rate;

    static SimpleLSManager pStore => SimpleLSManager.instance;

    public int pEnterGameCount => m_EnterGameCount;
    /// <summary>
    /// Either answer counts as rated, so -1 gives true here and false in pIsRateLike.
    /// </summary>
    public bool pIsRate => m_Rate != 0;
    public bool pIsRateLike => m_Rate == 1;

    /// <summary>
    /// The inner assignment runs first, so the field and the store get the same held number.
    /// Raising 5 by one stores 6; raising int.MaxValue by one wraps to a negative value, and Held
    /// turns that back into int.MaxValue.
    /// </summary>
    public int pPlayCount { get => m_PlayCount; set => LocalStorgeConst.SavePlayCount(m_PlayCount = Held(m_PlayCount, value)); }
    public int pWinCount { get => m_WinCount; set => LocalStorgeConst.SaveWinCount(m_WinCount = Held(m_WinCount, value)); }

    public int pReviveCount
    {
        get => m_ReviveCount;
        set => pStore.SetInt(LocalStorgeConst.REVIVE_COUNT, m_ReviveCount = Held(m_ReviveCount, value));
    }

    public int pReviveAdCount
    {
        get => m_ReviveAdCount;
        set => pStore.SetInt(LocalStorgeConst.REVIVE_AD_COUNT, m_ReviveAdCount = Held(m_ReviveAdCount, value));
    }

    public int pDoubleRewardCount
    {
        get => m_DoubleRewardCount;
        set => pStore.SetInt(LocalStorgeConst.DOUBLE_REWARD_COUNT, m_DoubleRewardCount = Held(m_DoubleRewardCount, value));
    }

    public int pAdNetShowCount
    {
        get => m_AdNetShowCount;
        set => pStore.SetInt(LocalStorgeConst.ADNET_SHOW_COUNT, m_AdNetShowCount = Held(m_AdNetShowCount, value));
    }

    public int pVidNetShowCount
    {
        get => m_VidNetShowCount;
        set => pStore.SetInt(LocalStorgeConst.VIDNET_SHOW_COUNT, m_VidNetShowCount = Held(m_VidNetShowCount, value));
    }

    public int pAuxNetAdShowCount
    {
        get => m_AuxNetAdShowCount;
        set => pStore.SetInt(LocalStorgeConst.AUXNETAD_SHOW_COUNT, m_AuxNetAdShowCount = Held(m_AuxNetAdShowCount, value));
    }

    public int pGameOverShowAdCnt
    {
        get => m_GameOverShowAdCnt;
        set => pStore.SetInt(LocalStorgeConst.GAMEOVER_SHOW_AD_COUNT, m_GameOverShowAdCnt = Held(m_GameOverShowAdCnt, value));
    }

    /// <summary>
    /// pEnterGameCount has no setter, so the step, the wrap check and the save are done here.
    /// </summary>
    public void AddEnterCount() =>
        LocalStorgeConst.SaveEnterGameCount(m_EnterGameCount = Held(m_EnterGameCount, m_EnterGameCount + 1));

    /// <summary>
    /// Replaces an earlier answer, as RateUnlike does.
    /// </summary>
    public void RateLike() => LocalStorgeConst.SaveRate(m_Rate = 1);

    public void RateUnlike() => LocalStorgeConst.SaveRate(m_Rate = -1);

    /// <summary>A count is never below zero, so a negative one that follows a positive one has wrapped: it stays at the
    /// largest instead.</summary>
    static int Held(int before, int after) => after >= 0 ? after : before > 0 ? int.MaxValue : 0;

    /// <summary>
    /// Nothing earlier is known at load time, so unlike Held this can't tell a wrapped count from a
    /// bad one: -5 becomes 0, and 7 stays 7.
    /// </summary>
    static int Count(int stored) => Math.Max(stored, 0);

    /// <summary>
    /// Sets the fields rather than the properties, so loading writes nothing back; a corrected
    /// value reaches the store with the next change.
    /// </summary>
    void LoadCounters()
    {
        m_EnterGameCount = Count(LocalStorgeConst.GetEnterGameCount());
        // Not passed through Count, which would erase a dislike. Sign brings a stored number down
        // to -1, 0 or 1, so a 5 still satisfies the test for 1 in pIsRateLike.
        m_Rate = Math.Sign(LocalStorgeConst.GetRate());
        m_WinCount = Count(LocalStorgeConst.GetWinCount());
        m_PlayCount = Count(LocalStorgeConst.GetPlayCount());
        m_AdNetShowCount = Count(pStore.GetInt(LocalStorgeConst.ADNET_SHOW_COUNT));
        m_VidNetShowCount = Count(pStore.GetInt(LocalStorgeConst.VIDNET_SHOW_COUNT));
        m_AuxNetAdShowCount = Count(pStore.GetInt(LocalStorgeConst.AUXNETAD_SHOW_COUNT));
        m_ReviveCount = Count(pStore.GetInt(LocalStorgeConst.REVIVE_COUNT));
        m_DoubleRewardCount = Count(pStore.GetInt(LocalStorgeConst.DOUBLE_REWARD_COUNT));
        m_ReviveAdCount = Count(pStore.GetInt(LocalStorgeConst.REVIVE_AD_COUNT));
        m_GameOverShowAdCnt = Count(pStore.GetInt(LocalStorgeConst.GAMEOVER_SHOW_AD_COUNT));
    }
}
