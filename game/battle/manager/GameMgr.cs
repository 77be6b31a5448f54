namespace Redoubt;

/// <summary>Runs one battle at a time and owns everything that lives in it.</summary>
public sealed partial class GameMgr : ComponentSingleton<GameMgr>
{
    static readonly WorldLocal<bool> s_LastGameIsWin = new();

    public StageConfigUnit? m_StageConfig;
    public Placement m_Stage = null!;
    public UIPGame? m_PageGame;
    public Blockhouse? m_Blockhouse;

    public readonly List<Enemy> m_EnemyList = [];
    public readonly List<Boss> m_BossList = [];
    public readonly List<Bullet> m_Bullets = [];
    public readonly List<EnemyBullet> m_EnemyBullets = [];

    public bool m_Gaming;
    public bool m_Pause;

    /// <summary>The stage is decided, one way or the other; the field goes on moving behind the result.</summary>
    public bool m_BattleFinish;

    /// <summary>Scaled seconds since play began.</summary>
    public float m_GameTime;

    public int m_StarCnt;
    public int m_KillCnt;
    public int m_GetCoin;
    public int m_SkillCnt;

    /// <summary>The player watched the ad that shortens this battle's cool-downs.</summary>
    public bool m_IsLookAdBySkillCD;

    public static ref bool LAST_GAME_IS_WIN => ref s_LastGameIsWin.Value;

    public Placement pStage => m_Stage;
    public UIPGame? pPageGame => m_PageGame;
    public List<Enemy> pEnemyList => m_EnemyList;
    public bool pGaming => m_Gaming;
    public bool pIsGamePause => m_Pause;
    public bool pBattleFinish => m_BattleFinish;
    public int pKillCnt { get => m_KillCnt; set => m_KillCnt = value; }
    public int pGetCoin { get => m_GetCoin; set => m_GetCoin = value; }
    public int pSkillCnt { get => m_SkillCnt; set => m_SkillCnt = value; }
    public bool pIsLookAdBySkillCD { get => m_IsLookAdBySkillCD; set => m_IsLookAdBySkillCD = value; }

    /// <summary>The row of the running stage, for code that only runs inside a battle.</summary>
    public StageConfigUnit pStageConfig => m_StageConfig ?? throw new InvalidOperationException("No stage was started.");

    UIPGame? pVisibleHud => m_PageGame.IsAlive() && m_PageGame.pVisible ? m_PageGame : null;

    public static void Init() => CreateInstance();

    public void OnInit()
    {
    }

    /// <summary>Begins play, once the stage's opening story has been told.</summary>
    public void BeginGame()
    {
        GameConfig.PlayGameSound("Im_Ready_1");
        PauseBattle(false);
        m_BattleFinish = m_Dead = m_Loading = false;
        m_ReviveCnt = m_StarCnt = m_KillCnt = m_GetCoin = m_SkillCnt = m_ComboKillMax = m_ComboKillCnt = 0;
        m_GameTime = m_LastKillTime = 0;
        m_PageGame?.RefreshWaveProgress(0);
        BeginWave(1);
        m_Gaming = true;
    }

    /// <summary>
    /// Opens a page that the battle waits for, whose closing lets it go on, and pauses. A page that can't open is named
    /// and pauses nothing, since nothing would ever end that pause; false then.
    /// </summary>
    public bool PauseFor<T>() where T : UIPageCore, new()
    {
        try
        {
            Pages.Open<T>();
        }
        catch (ContentException fault)
        {
            fault.Report();
            return false;
        }
        PauseBattle(true);
        return true;
    }

    public void PauseBattle(bool pause)
    {
        bool changed = pause != m_Pause;
        m_Pause = pause;
        Time.Scale = pause ? 0 : 1;
        // A pause ends what a press was doing: the gun stops, and a grenade in hand goes back rather than landing on a still field.
        if (pause)
        {
            Fire(false);
            m_PageGame?.PutGrenadeBack();
        }
        if (!changed)
            return;

        Sound sounds = AudioSystem.instance.pSound;
        if (pause)
            sounds.HoldGameLoops();
        else
            sounds.LetGoGameLoops(resume: true);
    }

    public EnemyBullet AddEnemyBullet(EnemyBullet b)
    {
        m_EnemyBullets.Add(b);
        return b;
    }

    public int GetEnemyCnt(EEnemyType t) => m_EnemyList.Count(enemy => enemy.m_Type == t);

    protected override void Update()
    {
        if (m_Pause || !m_Gaming)
            return;

        float dt = Time.Delta;
        EnemyWaveUpdate(dt);
        m_GameTime += dt;
        BulletUpdate(dt);
        EnemyUpdate(dt);
        EnemyBulletUpdate(dt);
        ClearDeadEnemy(dt);
    }

    // The lists are walked from their ends, so what is removed or appended on the way disturbs nothing.
    void EnemyUpdate(float dt)
    {
        for (int i = m_EnemyList.Count - 1; i >= 0; i--)
        {
            m_EnemyList[i].MoveUpdate(dt);
            m_EnemyList[i].AttackUpdate(dt);
        }

        for (int i = m_BossList.Count - 1; i >= 0; i--)
            m_BossList[i].DoUpdate(dt);
    }

    void EnemyBulletUpdate(float dt)
    {
        for (int i = m_EnemyBullets.Count - 1; i >= 0; i--)
        {
            if (!m_EnemyBullets[i].MoveUpdate(dt))
                m_EnemyBullets.RemoveAt(i);
        }
    }
}
