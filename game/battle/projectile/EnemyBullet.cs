/*
 * Builds enemy projectiles and ends them. Each Create overload spawns the scene object through a
 * private constructor, fills in what the aiming depends on, and then aims the shot; afterwards
 * MoveUpdate flies it and OnHurt takes the player's shots. Both arrival and lost health lead to
 * OnDead, which shows the burst and hands over to DoDestroy, and m_Dead then makes MoveUpdate
 * return false.
 */
namespace Redoubt;

/// <summary>A projectile on its way to the player, who can shoot it down.</summary>
public sealed partial class EnemyBullet : IHitTarget
{
    /// <summary>
    /// Replaces the configured health, even one of 0 or less, so in the tutorial each projectile
    /// can be shot.
    /// </summary>
    const int TUTORIAL_HP = 400;

    public readonly int m_Id = Enemy.NextId();
    public readonly Placement m_Transform;
    public readonly EEnemyBulletFlyType m_FlyType;
    public readonly float m_Speed;
    /// <summary>
    /// Already scaled by the stage's multiplier, so it goes to the player as it is.
    /// </summary>
    public readonly int m_Damage;

    /// <summary>0 or less makes it unshootable.</summary>
    public readonly int m_MaxHP;

    public int m_HP;
    public Vector2 m_CollisionOffset;
    public bool m_Dead;

    /// <summary>A thrown bomb that is still hopping in, out of reach.</summary>
    public bool m_Falling;

    /// <summary>
    /// Set only for shots of ordinary enemies; Launch mirrors the starting angle by it.
    /// </summary>
    public bool m_IsFlipScaleX;
    /// <summary>
    /// Null unless a boss fired the shot. It lets Launch start the hop of a thrown bomb and OnDead
    /// choose the particle burst.
    /// </summary>
    public BossConfigUnit? m_BossConfig;
    public Blockhouse? m_Blockhouse;

    EnemyBullet(FighterConfigUnit row, Vector3 muzzle)
        : this(row.m_MissileRes, row.m_MissileFlyType, muzzle, row.m_MissileHP, row.m_Damage, row.m_MissileSpeed) =>
        m_CollisionOffset = row.m_MissileCollisionOffset;

    /// <summary>
    /// Leaves the shot unaimed: the factory must still call Launch, AimStraight or PlotSpline.
    /// </summary>
    EnemyBullet(string res, EEnemyBulletFlyType flyType, Vector3 pos, int hp, int damage, float speed)
    {
        GameMgr battle = GameMgr.instance;
        m_Transform = BattleEffect.Spawn(res, pos).Placement;
        pPosition = pos;
        m_FlyType = flyType;
        m_Speed = speed;
        m_HP = m_MaxHP = battle.pIsTutorial ? TUTORIAL_HP : hp;
        m_Damage = Enemy.ScaleByStage(damage, battle.pStageConfig.m_EnmeyDamageMul);
    }

    public int pId => m_Id;

    /// <summary>Kept beside the placement because every bullet asks for it in every frame.</summary>
    public Vector3 pPosition { get; private set; }

    /// <summary>
    /// Looks at the maximum health, because that is what marks a projectile as unshootable.
    /// </summary>
    public bool pIsExposed => !m_Dead && !m_Falling && m_MaxHP > 0;

    public static EnemyBullet Create(Enemy enemy)
    {
        EnemyConfigUnit row = enemy.m_Config;
        enemy.PlayOwnSound();
        // The flip has to be set before Launch, which reads it.
        var shot = new EnemyBullet(row, enemy.PointAt(row.m_MissilePos)) { m_IsFlipScaleX = enemy.IsFlipScaleX() };
        shot.Launch(row.m_MissileZAngle);
        return shot;
    }

    public static EnemyBullet Create(Boss enemy)
    {
        BossConfigUnit row = enemy.m_Config;
        GameConfig.PlayGameSound("BOSS_Bullet");
        // Launch tests m_BossConfig, so the initialiser must fill it first.
        var shot = new EnemyBullet(row, enemy.pPosition + new Vector3(row.m_MissilePos, 0)) { m_BossConfig = row };
        shot.Launch(row.m_MissileZAngle);
        return shot;
    }

    /// <summary>The middle turret's straight shell, or a side turret's missile that swings out to one side.</summary>
    public static EnemyBullet Create(Blockhouse enemy, Vector3 pos, int hp, int damage, float speed, bool leftMove, bool isMidGun)
    {
        GameConfig.PlayGameSound("BOSS_Bullet");
        (string res, EEnemyBulletFlyType flyType, Vector2 halfSize) = isMidGun
            ? ("BlockhouseMainGunBullet", EEnemyBulletFlyType.Linear, new Vector2(0.3f, 0.3f))
            : ("missile1", EEnemyBulletFlyType.CatmullRom, new Vector2(0.6f, 0.5f));
        var shot = new EnemyBullet(res, flyType, pos.WithZ(0), hp, damage, speed)
        {
            m_CollisionOffset = halfSize,
            m_Blockhouse = enemy,
        };
        if (isMidGun)
        {
            shot.AimStraight();
        }
        else
        {
            shot.m_Transform.LocalScale = new Vector3(1.2f);
            // The sign picks the side of the bulge along X: -1 for leftMove, otherwise 1.
            shot.PlotSpline(leftMove ? -1 : 1);
        }

        return shot;
    }

    public void OnHurt(int damage, Vector3 dir, Vector3 pos)
    {
        // Stops at 0: 30 health less 50 damage leaves 0. The hit effect comes before OnDead
        // because it uses the placement that OnDead destroys.
        m_HP = Math.Max(m_HP - damage, 0);
        BattleEffect.Hit(EEnemyMaterial.Metal, m_Transform, dir, pos);
        if (m_HP <= 0)
            OnDead();
    }

    /// <summary>Bursts, whether it has arrived or was shot down.</summary>
    public void OnDead()
    {
        // A second hit after the burst must not repeat the sound and the effect.
        if (m_Dead)
            return;

        GameConfig.PlayGameSound("MonsterBoomNormal");
        // A turret's straight shell matches neither branch, so it ends with the sound alone.
        if (m_FlyType is EEnemyBulletFlyType.Curve or EEnemyBulletFlyType.CatmullRom)
        {
            BattleEffect.Show("BulletBoomExplosion", pPosition);
        }
        else if (m_BossConfig != null)
        {
            bool poison = m_FlyType == EEnemyBulletFlyType.Throw;
            BattleEffect.Show(poison ? "Particle/PoisonBulletDead" : "Particle/FireBulletDead", pPosition)?.Destroy(1);
        }

        DoDestroy();
    }

    public void DoDestroy()
    {
        m_Dead = true;
        // The tweens go first, so that an unfinished hop does not drive a destroyed placement.
        // OrNull covers a placement that is already gone.
        Tweens.Kill(m_Transform);
        m_Transform.OrNull()?.Owner.Destroy();
    }
}
