namespace Redoubt;

/// <summary>One soldier, dog, vehicle or oil drum on the field.</summary>
public sealed partial class Enemy : IHitTarget
{
    static readonly WorldLocal<int> s_IdSeed = new();
    static readonly string[] BARKS = ["dog1", "dog2", "dog3", "dog4"];

    public readonly int m_Id = NextId();
    public readonly EEnemyType m_Type;
    public readonly EnemyConfigUnit m_Config;
    public readonly Placement m_Transform;
    public readonly int m_Coin;

    /// <summary>The carrier that unloaded this soldier.</summary>
    public readonly Enemy? m_FromYunbingche;

    /// <summary>The entry that spawned it, which remembers the path that was drawn.</summary>
    public WaveConfigUnit m_WaveConfig;

    public bool m_Dead;
    public bool m_IsPause;

    readonly SpriteRenderer m_SpriteRenderer;
    readonly SpritesFrameAnimation? m_Animation;

    Enemy(EnemyConfigUnit config, int coinNum, bool parachute, Enemy? fromYunbingche)
    {
        m_Config = config;
        m_Type = (EEnemyType)config.m_Id;
        m_Coin = coinNum;
        m_IsParachute = parachute;
        m_FromYunbingche = fromYunbingche;
        m_MoveSpeed = config.m_MoveSpeed;
        m_AttackFreq = config.m_AttackFreq;
        if (config.m_SoldierCar)
            LoadSoldiers();

        SceneObject body = BattleEffect.Spawn(config.m_Res, Vector3.Zero);
        m_Transform = body.Placement;
        m_Animation = body.Get<SpritesFrameAnimation>();
        m_SpriteRenderer = body.Require<SpriteRenderer>();
        m_SrcColor = m_SpriteRenderer.Color;
        m_HPProgress = HPBar.Attach("EnemyHP", m_Transform, config.m_HPShowOffset);

        StageConfigUnit stage = GameMgr.instance.pStageConfig;
        m_HP = m_MaxHP = ScaleByStage(config.m_HP, stage.m_EnmeyHpMul);
        m_Damage = ScaleByStage(config.m_Damage, stage.m_EnmeyDamageMul);
    }

    /// <summary>Numbers enemies, bosses, projectiles and turrets alike, so that a bullet can remember what it has hit.</summary>
    public static ref int ID_SEED => ref s_IdSeed.Value;

    public int pId => m_Id;
    public bool pIsDrum => m_Type == EEnemyType.Youtong;
    public bool pIsBody => m_Config.m_Material == EEnemyMaterial.Body;
    public bool pIsExposed => !m_Dead && !m_Falling && GameMgr.instance.IsInStage(pPosition);

    public static int NextId() => ++ID_SEED;

    /// <summary>Applies one of a stage's multipliers, where 0 stands for none.</summary>
    public static int ScaleByStage(int value, float multiplier) => multiplier == 0 ? value : (int)(multiplier * value);

    public static Enemy? Create(WaveConfigUnit waveConfig, Enemy? fromYunbingche)
    {
        string trace = waveConfig.GetTracePath();
        var kind = (EEnemyType)waveConfig.m_EnemyId;
        Enemy? enemy = Create(kind, waveConfig.m_Coin, waveConfig.m_IsParachute, trace, fromYunbingche);
        enemy?.m_WaveConfig = waveConfig;
        return enemy;
    }

    /// <summary>Makes an enemy at the start of a path, for the caller to list; null when the table has no such kind.</summary>
    public static Enemy? Create(EEnemyType t, int coinNum, bool parachute, string trace, Enemy? fromYunbingche)
    {
        if (EnemyConfigMgr.GetEnemyConfigUnit((int)t) is not { } config)
            return null;

        NPCPathAsset path = NPCPathAsset.Load(trace);
        var enemy = new Enemy(config, coinNum, parachute, fromYunbingche);
        enemy.SetTracesPath(path);
        enemy.Reset();

        if (t is EEnemyType.dog or EEnemyType.red_dog or EEnemyType.stdog or EEnemyType.green_dog)
            GameConfig.PlayGameSound(BARKS[Chance.Range(0, BARKS.Length)]);
        if (parachute)
            GameConfig.PlayGameSound("Parachute", 0.5f);
        return enemy;
    }

    public void Reset()
    {
        m_Dead = m_Attacking = false;
        m_CurrLength = 0;
        m_CurrPosIdx = -1;
        m_Falling = m_IsParachute;
        Pause(false);
        StandAt(m_Traces[0].pos);

        // A vehicle is made of several parts, so it is mirrored as a whole, once.
        if (m_Config.m_NoFlip)
        {
            float width = MathF.Abs(m_Transform.LocalScale.X);
            m_Transform.LocalScale = m_Transform.LocalScale.WithX(HeadsLeft(1) ? -width : width);
        }

        if (m_IsParachute)
            BeginFall();
        else
            Play("walk");
    }

    public bool IsFlipScaleX() => m_Transform.LocalScale.X < 0;

    /// <summary>A world point given as an offset that is mirrored with the enemy.</summary>
    public Vector3 PointAt(Vector2 offset) => pPosition + new Vector3(IsFlipScaleX() ? -offset.X : offset.X, offset.Y, 0);

    public void Pause(bool pause)
    {
        m_IsPause = pause;
        m_Animation?.m_Pause = pause || m_Dizzying;
    }

    /// <summary>Removes the enemy's scene objects; the bar, the stars and an open parachute are its children.</summary>
    public void DoDestroy()
    {
        m_SeqFallRot?.Kill();
        m_GOShadow.OrNull()?.Destroy();
        m_Transform.OrNull()?.Owner.Destroy();
    }

    void Play(string clip, bool loop = true) => m_Animation?.PlayAnimation(clip, loop);
}
