/*
 * Forwards each read to a Turret through pLeft, pMid or pRight, so callers see its present value
 * and nothing is cached here. Those properties index m_Turrets, which is empty until Wake fills
 * it, so an earlier read throws. Ids, rest positions and bars are set later still, when FirstFrame
 * mounts the turrets.
 */
namespace Redoubt;

// Each turret's state by the turret's name. It lives in Turret; these only read it.
public sealed partial class Blockhouse
{
    /// <summary>
    /// Damage lowers this and stops at 0, while the maximum stays as SetHP left it.
    /// </summary>
    public int m_LeftGunHP => pLeft.m_HP;
    public int m_MidGunHP => pMid.m_HP;
    public int m_RightGunHP => pRight.m_HP;

    public int m_LeftGunHPMax => pLeft.m_HPMax;
    public int m_MidGunHPMax => pMid.m_HPMax;
    public int m_RightGunHPMax => pRight.m_HPMax;

    public int m_LeftGunCoin => pLeft.m_Coin;
    public int m_MidGunCoin => pMid.m_Coin;
    public int m_RightGunCoin => pRight.m_Coin;

    public int m_LeftGunEnemyId => pLeft.m_EnemyId;
    public int m_MidGunEnemyId => pMid.m_EnemyId;
    public int m_RightGunEnemyId => pRight.m_EnemyId;

    /// <summary>
    /// Also true for a hidden turret, so with the middle one hidden, wrecking both launchers is
    /// enough for IsDead.
    /// </summary>
    public bool m_DeadLeft => pLeft.m_Dead;
    public bool m_DeadMid => pMid.m_Dead;
    public bool m_DeadRight => pRight.m_Dead;

    /// <summary>
    /// Recorded by Mount and unmoved by recoil; muzzles and coins are placed from it.
    /// </summary>
    public Vector3 m_LeftPos => pLeft.m_Pos;
    public Vector3 m_MidPos => pMid.m_Pos;
    public Vector3 m_RightPos => pRight.m_Pos;

    public int m_LeftGunBulletMaxHP => pLeft.m_BulletMaxHP;
    public int m_MidGunBulletMaxHP => pMid.m_BulletMaxHP;
    public int m_RightGunBulletMaxHP => pRight.m_BulletMaxHP;

    public int m_LeftGunBulletDamage => pLeft.m_BulletDamage;
    public int m_MidGunBulletDamage => pMid.m_BulletDamage;
    public int m_RightGunBulletDamage => pRight.m_BulletDamage;

    public float m_LeftGunBulletSpeed => pLeft.m_BulletSpeed;
    public float m_MidGunBulletSpeed => pMid.m_BulletSpeed;
    public float m_RightGunBulletSpeed => pRight.m_BulletSpeed;

    /// <summary>
    /// Counts down in Turret.Update and restarts from the frequency below: the left launcher first
    /// fires after about 4 seconds, then about every 5.
    /// </summary>
    public float m_LeftAttackTime => pLeft.m_AttackTime;
    public float m_MidAttackTime => pMid.m_AttackTime;
    public float m_RightAttackTime => pRight.m_AttackTime;

    public float m_LeftAttackTimeFreq => pLeft.m_AttackTimeFreq;
    public float m_MidAttackTimeFreq => pMid.m_AttackTimeFreq;
    public float m_RightAttackTimeFreq => pRight.m_AttackTimeFreq;

    /// <summary>
    /// These markers move with their gun; the positions further down are those recorded at rest,
    /// which the launchers' hit boxes use.
    /// </summary>
    public Placement m_LeftGunColliderMin => pLeft.m_ColliderMin;
    public Placement m_MidGunColliderMin => pMid.m_ColliderMin;
    public Placement m_RightGunColliderMin => pRight.m_ColliderMin;

    public Placement m_LeftGunColliderMax => pLeft.m_ColliderMax;
    public Placement m_MidGunColliderMax => pMid.m_ColliderMax;
    public Placement m_RightGunColliderMax => pRight.m_ColliderMax;

    public Vector3 m_LeftGunColliderMinPos => pLeft.m_ColliderMinPos;
    public Vector3 m_RightGunColliderMinPos => pRight.m_ColliderMinPos;

    public Vector3 m_LeftGunColliderMaxPos => pLeft.m_ColliderMaxPos;
    public Vector3 m_RightGunColliderMaxPos => pRight.m_ColliderMaxPos;

    public HPBar? m_HPProgressLeft => pLeft.m_HPProgress;
    public HPBar? m_HPProgressMid => pMid.m_HPProgress;
    public HPBar? m_HPProgressRight => pRight.m_HPProgress;

    public SpriteRenderer? m_HPSpriteRendererLeft => pLeft.m_HPProgress?.m_HPSpriteRenderer;
    public SpriteRenderer? m_HPSpriteRendererMid => pMid.m_HPProgress?.m_HPSpriteRenderer;
    public SpriteRenderer? m_HPSpriteRendererRight => pRight.m_HPProgress?.m_HPSpriteRenderer;

    /// <summary>
    /// Reads 0 while the turret has no bar.
    /// </summary>
    public float m_HPProgressEffectShowingLeft => pLeft.m_HPProgress?.m_HPProgressEffectShowing ?? 0;
    public float m_HPProgressEffectShowingMid => pMid.m_HPProgress?.m_HPProgressEffectShowing ?? 0;
    public float m_HPProgressEffectShowingRight => pRight.m_HPProgress?.m_HPProgressEffectShowing ?? 0;
}
