/*
 * Runs three turrets as one target. Wake builds them, FirstFrame places the whole and mounts them,
 * and Update drives their fire timers. IsCollision reports the id of the turret a bullet struck,
 * and OnHurt uses that id to find it again; skills reach OnHurt through Blast. PlayGone handles
 * the departure and tells its caller when it is over.
 */
namespace Redoubt;

/// <summary>The enemy's fortification at the top of the field: three turrets, and a rise out of view once all are down.</summary>
public sealed partial class Blockhouse : Component
{
    const float RISE_DELAY = 1.6f;
    const float RISE_SECONDS = 6;
    const float RISE_HEIGHT = 3;

    public Vector3 m_Position;
    public SpriteRenderer m_LeftGun = null!;
    public SpriteRenderer m_MidGun = null!;
    public SpriteRenderer m_RightGun = null!;
    public Sprite m_LeftGunDeadSprite = null!;
    public Sprite m_MidGunDeadSprite = null!;
    public Sprite m_RightGunDeadSprite = null!;

    public bool m_PlayGoneAnimation;
    public bool m_NeedSendBossOut;
    public bool m_GonePlayed;

    /// <summary>Left, right, middle: the order in which turrets fire and are hit.</summary>
    Turret[] m_Turrets = [];

    public Turret pLeft => m_Turrets[0];
    public Turret pRight => m_Turrets[1];
    public Turret pMid => m_Turrets[2];

    public bool IsDead() => m_DeadLeft && m_DeadMid && m_DeadRight;

    public bool IsCollision(Bullet b, out int enemyId, out Vector2 pos)
    {
        (enemyId, pos) = (0, Vector2.Zero);
        // Shotgun bullets never count as a hit through this test.
        if (b.m_Config.m_IsShotgun)
            return false;

        var point = b.pPosition.XY();
        // The first match wins, so where boxes overlap the earlier turret in the array takes the
        // bullet.
        foreach (var turret in m_Turrets)
        {
            if (turret.pStanding && turret.Contains(point))
            {
                (enemyId, pos) = (turret.m_EnemyId, point);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The metal hit effect is shown whether or not a turret has the given id.
    /// </summary>
    public void OnHurt(int damage, Vector3 dir, Vector3 pos, int enemyId)
    {
        foreach (var turret in m_Turrets)
        {
            if (turret.m_EnemyId == enemyId)
                turret.OnHurt(damage);
        }

        BattleEffect.Hit(EEnemyMaterial.Metal, Placement, dir, pos);
    }

    public void OnSkillBig(int damage)
    {
        foreach (var turret in m_Turrets)
            Blast(turret, damage);
    }

    /// <summary>
    /// The radius comes squared, as Touches expects: a blast of radius 2 passes 4.
    /// </summary>
    public void OnSkillBoomExplosion(Vector3 pos, float rr, int damage)
    {
        foreach (var turret in m_Turrets)
        {
            if (turret.Touches(pos.XY(), rr))
                Blast(turret, damage);
        }
    }

    public void PlayGone(Action? onGoneFinish)
    {
        // The callback still runs, at once, when there is no animation to play or it has already
        // been started.
        if (m_GonePlayed || !m_PlayGoneAnimation)
        {
            onGoneFinish?.Invoke();
            return;
        }

        m_GonePlayed = true;
        var smoke = BattleEffect.Attach("Particle/BlockhouseSmoke", Placement, new Vector3(0, -0.43f, 0.01f));
        // Starting 0.01 to the left lets the 0.02 shake swing evenly about the old position.
        var start = Placement.LocalPosition -= new Vector3(0.01f, 0, 0);

        // A tween rather than a delayed sound, so that it isn't heard after a quit.
        Tweens.Sequence(Placement).Pause(RISE_DELAY).Call(() => GameConfig.PlayGameSound("BOSS4"));
        // Sixty loops of 0.1 seconds last the 6 seconds of the rise; changing one means changing
        // the other.
        Placement.TweenLocalMoveX(start.X + 0.02f, 0.1f).Loops(60, LoopMode.Yoyo).Delay(RISE_DELAY);
        Placement.TweenLocalMoveY(start.Y + RISE_HEIGHT, RISE_SECONDS).Ease(Ease.InSine).Delay(RISE_DELAY).OnComplete(() =>
        {
            onGoneFinish?.Invoke();
            smoke.Destroy(5);
        });
    }

    /// <summary>
    /// The order must match the indexes in pLeft, pRight and pMid. The different first shots
    /// stagger the opening volleys at 2, 4 and 8 seconds.
    /// </summary>
    protected override void Wake() => m_Turrets =
    [
        new Turret(this, TurretKind.Launcher, m_LeftGun, m_LeftGunDeadSprite, firstShot: 4),
        new Turret(this, TurretKind.Launcher, m_RightGun, m_RightGunDeadSprite, firstShot: 2),
        new Turret(this, TurretKind.Cannon, m_MidGun, m_MidGunDeadSprite, firstShot: 8),
    ];

    protected override void FirstFrame()
    {
        Placement.SetParent(GameMgr.instance.m_Stage);
        Placement.LocalScale = Vector3.One;
        Placement.Position = m_Position;
        // Mount records world positions, so it has to follow the parent, scale and position set
        // above.
        foreach (var turret in m_Turrets)
            turret.Mount();
    }

    protected override void Update()
    {
        foreach (var turret in m_Turrets)
            turret.Update(Time.Delta);
    }

    void Blast(Turret turret, int damage)
    {
        // A turret with no hit points left gets neither a damage number nor a hit effect.
        if (turret.m_HP <= 0)
            return;

        HitNumberEffect.ShowHit(damage, turret.m_Pos.WithZ(0));
        OnHurt(damage, Vector3.UnitY, turret.m_Pos, turret.m_EnemyId);
    }
}
