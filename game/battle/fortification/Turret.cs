namespace Redoubt;

/// <summary>One gun of the fortification, with its own hit points, reward and fire timer.</summary>
public sealed class Turret(Blockhouse owner, TurretKind kind, SpriteRenderer gun, Sprite deadSprite, float firstShot)
{
    const float HP_BAR_SECONDS = 0.5f;

    public int m_EnemyId;
    public int m_HP;
    public int m_HPMax;
    public int m_Coin;
    public int m_BulletMaxHP;
    public int m_BulletDamage;
    public float m_BulletSpeed;

    /// <summary>Destroyed, or hidden from the start.</summary>
    public bool m_Dead;

    /// <summary>Where it rests between two recoils.</summary>
    public Vector3 m_Pos;

    /// <summary>Seconds to the next volley.</summary>
    public float m_AttackTime = firstShot;

    public float m_AttackTimeFreq = kind.Period;
    public HPBar? m_HPProgress;

    // The markers at two corners of the hit box, and where they were at rest.
    public readonly Placement m_ColliderMin = gun.Placement.Find("collider_min")!;
    public readonly Placement m_ColliderMax = gun.Placement.Find("collider_max")!;
    public Vector3 m_ColliderMinPos;
    public Vector3 m_ColliderMaxPos;

    readonly Placement m_Transform = gun.Placement;

    public bool pStanding => !m_Dead && m_HP > 0;

    // A launcher swings, so its box is the one it had at rest; the cannon's follows the recoil.
    (Vector2 Min, Vector2 Max) pBox => kind.IsMid
        ? (m_ColliderMin.Position.XY(), m_ColliderMax.Position.XY())
        : (m_ColliderMinPos.XY(), m_ColliderMaxPos.XY());

    /// <summary>Takes its measures once the fortification stands in its place.</summary>
    public void Mount()
    {
        m_EnemyId = Enemy.NextId();
        m_Pos = m_Transform.Position;
        m_ColliderMinPos = m_ColliderMin.Position;
        m_ColliderMaxPos = m_ColliderMax.Position;
        m_HPProgress = HPBar.Attach("EnemyHP", m_Transform, kind.BarOffset);
        m_HPProgress.Owner.Name = "EnemyHP";
    }

    public void Hide()
    {
        gun.Owner.SetActive(false);
        m_Dead = true;
    }

    public void Update(float deltaTime)
    {
        m_AttackTime -= deltaTime;
        if (m_AttackTime > 0)
            return;

        m_AttackTime = m_AttackTimeFreq;
        Attack();
    }

    public void Attack()
    {
        if (m_Dead)
            return;

        ComeToRest();
        m_Transform.TweenMoveY(m_Pos.Y + kind.Recoil, 0.15f).Ease(Ease.OutSine).Loops(2, LoopMode.Yoyo);
        foreach (var muzzle in kind.Muzzles)
        {
            var from = m_Pos + new Vector3(muzzle, 0);
            BattleEffect.Show("MissileFireEffect", from, kind.FlashScale);
            GameMgr.instance.AddEnemyBullet(
                EnemyBullet.Create(owner, from, m_BulletMaxHP, m_BulletDamage, m_BulletSpeed, muzzle.X <= 0, kind.IsMid));
        }
    }

    public bool Contains(Vector2 point)
    {
        var (min, max) = pBox;
        return Vector2.Clamp(point, min, max) == point;
    }

    public bool Touches(Vector2 center, float radiusSqr)
    {
        var (min, max) = pBox;
        return GameConfig.BoxCircleIntersect((min + max) / 2, (max - min) / 2, center, radiusSqr);
    }

    public void OnHurt(int damage)
    {
        m_HP = Math.Max(0, m_HP - damage);
        RefreshHPShow();
        if (m_Dead)
            return;

        if (m_HP > 0)
            ShowHPProgressEffect();
        else
            OnDead();
    }

    public void RefreshHPShow() => m_HPProgress?.Refresh(m_HP, m_HPMax);

    public void ShowHPProgressEffect() => m_HPProgress?.Show(HP_BAR_SECONDS);

    void OnDead()
    {
        m_Dead = true;
        if (!kind.IsMid)
            ComeToRest();

        // Sideways a beat later than up and down, so that it rattles round rather than along a line.
        m_Transform.TweenMoveY(m_Pos.Y + 0.1f, 0.1f).Loops(10, LoopMode.Yoyo);
        m_Transform.TweenMoveX(m_Pos.X + 0.1f, 0.1f).Loops(10, LoopMode.Yoyo).Delay(0.1f)
            .OnComplete(() => gun.Sprite = deadSprite);
        BattleEffect.Show("Particle/PaotaiSmokePS", m_Transform, new Vector3(0, -0.2f, 0));
        BattleEffect.Show("BulletBoomExplosion", m_Transform.Position);

        GameMgr.instance.AddCoinFrom(m_Coin, m_Pos);
        GameMgr.instance.OnBlockhouseDead(owner);
    }

    void ComeToRest()
    {
        Tweens.Kill(m_Transform);
        m_Transform.Position = m_Pos;
    }
}
