namespace Redoubt;

/// <summary>The war machine that ends a chapter: it follows a script of moves and volleys and charges up a big attack.</summary>
public sealed partial class Boss : Component, IHitTarget
{
    public int m_Id;
    public bool m_HoldOn;
    public Placement m_Transform = null!;
    public Skeleton m_SkeletonAnimation = null!;
    public List<PathPoint> m_Traces = [];
    public float m_TracesLength;
    public int m_Coin;
    public BossConfigUnit m_Config = null!;

    /// <summary>The missile that bosses 1 and 3 carry in plain sight between two shots.</summary>
    public Slot? m_SlotMissile;

    public int pId => m_Id;
    public EBossType pType => (EBossType)m_Config.m_Id;
    public Vector3 pPosition => m_Transform.Position;

    /// <summary>The middle of the hit box; the position itself is at the feet.</summary>
    public Vector3 pBodyCenter => pPosition + new Vector3(m_Config.m_CollisionCenter, 0);

    public bool pIsExposed => !m_Dead && GameMgr.instance.IsInStage(pPosition);

    /// <summary>Makes a boss and begins its script; null when the boss table has no such row.</summary>
    public static Boss? Create(EBossType t, int coinNum, bool isHoldOn)
    {
        if (EnemyConfigMgr.GetBossConfigUnit((int)t) is not { } config)
            return null;

        var boss = BattleEffect.Spawn(config.m_Res).Add<Boss>();
        boss.m_Id = Enemy.NextId();
        boss.m_Config = config;
        boss.m_Coin = coinNum;
        boss.m_HoldOn = isHoldOn;
        boss.m_HP = boss.m_MaxHP = config.m_HP;
        boss.Assemble();
        return boss;
    }

    public void SetTracesPath(NPCPathAsset path)
    {
        m_Traces = path.GetAllPoints(out m_TracesLength);
        Enemy.ScaleTraceByStageBGFitScale(m_Traces, ref m_TracesLength, GameMgr.instance.m_StageBGFitScale);
    }

    /// <summary>Follows a change of the window's shape.</summary>
    public void StretchPath(float xScale)
    {
        Enemy.ScaleTraceByStageBGFitScale(m_Traces, ref m_TracesLength, xScale);
        m_Transform.Position *= new Vector3(xScale, 1, 1);
    }

    public void SetHoldOnFinish() => m_HoldOn = false;

    public void DoUpdate(float deltaTime)
    {
        CountDownDizzy(deltaTime);

        // The flying boss passes in front of whatever walks near it.
        m_Transform.Position = pPosition.WithZ(pType == EBossType.BOSS4 ? pPosition.Y - 5 : pPosition.Y);
    }

    /// <summary>Ends all that the boss does and holds; it then stays as a wreck, or goes altogether.</summary>
    public void DoDestroy(bool onlyPlayDead)
    {
        Release(ref m_AngrySound);
        Release(ref m_Boss4ReadySkill_Sound);
        StopAllRoutines();
        Remove(ref m_Boss3CriticalFire1);
        Remove(ref m_Boss3CriticalFire2);
        Remove(ref m_Boss3CriticalRobot);
        Remove(ref m_DizzyEffect);
        m_HPProgress?.Owner.Destroy();
        m_HPProgress = null;
        RemoveChargeSigns();
        Tweens.Kill(m_Transform);

        if (!onlyPlayDead)
        {
            Owner.Destroy();
            return;
        }

        if (pType == EBossType.BOSS4)
            StopBoss4Smoke();
        m_SkeletonAnimation.Play("dead");
    }

    void Assemble()
    {
        m_Transform = Placement;
        m_Transform.LocalScale = Vector3.One;
        m_SkeletonAnimation = Require<Skeleton>();
        m_HPProgress = HPBar.Attach("BossHP", m_Transform, m_Config.m_HPShowOffset);

        (string path, string? slot, IEnumerator? script) = pType switch
        {
            EBossType.BOSS1 => ("Boss1Path2", "BOSS_1_011", CorBoss1Update()),
            EBossType.BOSS2 => ("Boss2Path1", null, CorBoss2Update()),
            EBossType.BOSS3 => ("Boss3Path1", "BOSS3_Fire", CorBoss3Update()),
            EBossType.BOSS4 => ("Boss4Path1", null, CorBoss4Update()),
            _ => ("Boss1Path1", null, null),
        };
        SetTracesPath(NPCPathAsset.Load(path));
        if (slot != null)
            m_SlotMissile = m_SkeletonAnimation.FindSlot(slot);
        if (pType == EBossType.BOSS4)
            AssembleBoss4();
        if (script != null)
            StartRoutine(script);
    }

    static void Remove(ref SceneObject? thing)
    {
        thing.OrNull()?.Destroy();
        thing = null;
    }

    static void Release(ref ObjSound? sound)
    {
        sound?.Stop();
        sound?.Destroy();
        sound = null;
    }
}
