/*
 * Lets a carrier put its soldiers out one by one and then drive home. LoadSoldiers copies the
 * config's lists, since the copies are used up on the way. Each attack calls OpenHatchOrLeave,
 * which allows one soldier out after a short delay, and UnloadUpdate creates it; once nobody is
 * left, the next attack turns the carrier round.
 */
namespace Redoubt;

public sealed partial class Enemy
{
    // The kinds still aboard and how many of each, in the order in which they get out.
    public readonly List<int> m_SoldierCarEnemyId = [];
    public readonly List<int> m_SoldierCarEnemyCnt = [];

    public int m_SoldierCarEnemyLength;
    public float m_SoldierCarDelayOutEnemy;
    public int m_SoldierCarBeginOutCnt;

    /// <summary>Empty, and driving back the way it came.</summary>
    public bool m_IsBackMove;

    Vector3 pHatch => PointAt(m_Config.m_SoldierCarOutPos);

    void LoadSoldiers()
    {
        m_SoldierCarEnemyId.AddRange(m_Config.m_SoldierCarEnemyId);
        m_SoldierCarEnemyCnt.AddRange(m_Config.m_SoldierCarEnemyCnt);
        m_SoldierCarEnemyLength = m_SoldierCarEnemyId.Count;
    }

    void OpenHatchOrLeave()
    {
        if (m_SoldierCarEnemyCnt is [> 0, ..])
        {
            PlayOwnSound();
            Play("attack", loop: false);
            m_SoldierCarDelayOutEnemy = 0.3f;
            m_SoldierCarBeginOutCnt = 1;
            return;
        }

        Attack(false);
        m_IsBackMove = true;
        // Progress restarts at 0 because the reversed route begins where the carrier stands.
        m_CurrLength = 0;
        m_Traces.Reverse();
        m_TracesLength = m_Traces.Measure();
    }

    void UnloadUpdate(float deltaTime)
    {
        m_SoldierCarDelayOutEnemy -= deltaTime;
        if (m_SoldierCarDelayOutEnemy > 0 || m_SoldierCarBeginOutCnt <= 0 || m_SoldierCarEnemyId.Count == 0)
            return;

        m_SoldierCarBeginOutCnt--;
        int[] coins = m_WaveConfig.m_YunbingcheSoldierCoin;
        // Counts the kinds already used up: with 3 loaded and 2 left it is 1, the second coin
        // entry. Kinds beyond the end of the coin list take the first entry.
        int kindIndex = m_SoldierCarEnemyLength - m_SoldierCarEnemyId.Count;
        int coin = coins[kindIndex < coins.Length ? kindIndex : 0];
        string trace = m_WaveConfig.GetYunbingcheSoldierTracePath();
        if (Create((EEnemyType)m_SoldierCarEnemyId[0], coin, false, trace, this) is { } soldier)
            GameMgr.instance.m_EnemyList.Add(soldier);

        // Counted even when Create gives null, so a soldier that can't be made doesn't keep the
        // carrier waiting. Both lists drop their heads together to stay in step.
        if (--m_SoldierCarEnemyCnt[0] <= 0)
        {
            m_SoldierCarEnemyId.RemoveAt(0);
            m_SoldierCarEnemyCnt.RemoveAt(0);
        }
    }
}
