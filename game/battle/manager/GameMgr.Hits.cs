/*
 * Runs the bullets' share of a frame: the gun fires, then each bullet moves and is tested against
 * enemies, bosses, enemy projectiles and the blockhouse, in that order. A Survives method returns
 * false when a hit uses the bullet up, which skips the remaining groups and drops the bullet.
 * TryHit passes a plain hit to Strike and an explosive one to OnBulletExplosion, which strikes the
 * exposed targets in range. The bullet's own list of hurt ids limits it to one direct hit per
 * target.
 */
namespace Redoubt;

public sealed partial class GameMgr
{
    /// <summary>An enemy stepping in from above is safe until this much of it is on the screen.</summary>
    static readonly Vector3 ENEMY_FOOT = new(0, -0.3f, 0);

    /// <summary>Fires the gun, moves every bullet and resolves its hits.</summary>
    public void BulletUpdate(float dt)
    {
        FireUpdate(dt);
        // Runs backwards so that RemoveAt shifts only bullets already handled.
        for (int i = m_Bullets.Count - 1; i >= 0; i--)
        {
            Bullet bullet = m_Bullets[i];
            // A cone that has hurt something skips the hit tests in later frames and merely stays
            // until its effect fades; one that has touched nothing yet keeps testing.
            if (bullet.MoveUpdate(dt) && (bullet.m_IsApplyShotgunDamage || SurvivesHits(bullet)))
                continue;

            bullet.DoDestroy();
            m_Bullets.RemoveAt(i);
        }
    }

    public bool IsCollison(Bullet b, Enemy e) => !e.m_Falling && b.Touches(e.pPosition.XY(), e.m_Config.m_CollisionOffset);

    public bool IsCollison(Bullet b, Boss e) => b.Touches(e.pBodyCenter.XY(), e.m_Config.m_CollisionOffset);

    public bool IsCollison(Bullet b, EnemyBullet eb) => b.Touches(eb.pPosition.XY(), eb.m_CollisionOffset);

    /// <summary>The blast of an explosive gun; the target that was hit takes the bullet's own damage on top.</summary>
    public void OnBulletExplosion(Bullet b, int hitEnemyId)
    {
        Vector3 center = b.pPosition;
        BattleEffect.Show("BulletBoomExplosion", center);
        BattleEffect.Show("BulletBoomWaveExplosion", center);
        foreach (IHitTarget target in TargetsWithin(center, b.m_Config.m_BoomDamageRangeSqr, hitEnemyId))
        {
            bool direct = target.pId == hitEnemyId;
            Vector3 point = target is Boss boss ? boss.pBodyCenter : target.pPosition;
            Strike(target, b.m_Config.m_BoomDamage + (direct ? b.m_Damage : 0), Away(center, target), point.WithZ(0),
                direct && b.m_IsCriticalDamage);
        }
    }

    // Every bullet meets every target in every frame, so each loop rejects by the cheapest tests first.
    bool SurvivesHits(Bullet bullet) =>
        SurvivesEnemies(bullet) && SurvivesBosses(bullet) && SurvivesProjectiles(bullet) && SurvivesBlockhouse(bullet);

    bool SurvivesEnemies(Bullet bullet)
    {
        for (int i = m_EnemyList.Count - 1; i >= 0; i--)
        {
            Enemy enemy = m_EnemyList[i];
            // TryHit comes last because it records the id and deals the damage, so a target
            // refused by an earlier test can still be hit later.
            if (enemy.m_Dead || !IsCollison(bullet, enemy) || !IsInStage(enemy.pPosition + ENEMY_FOOT) || !TryHit(bullet, enemy))
                continue;

            if (bullet.m_DizzyTime > 0 && !enemy.m_Dead && enemy.pIsBody)
                enemy.Dizzy(true, bullet.m_DizzyTime);
            // With through odds of 1 and 0.5, the first hit always pierces, the second does half
            // the time, and the third reads past the list as 0 and ends the bullet.
            if (!bullet.GoesOnAfterHit())
                return false;
        }

        return true;
    }

    bool SurvivesBosses(Bullet bullet)
    {
        for (int i = m_BossList.Count - 1; i >= 0; i--)
        {
            Boss boss = m_BossList[i];
            if (boss.pIsExposed && IsCollison(bullet, boss) && TryHit(bullet, boss) && !bullet.GoesOnAfterHit())
                return false;
        }

        return true;
    }

    bool SurvivesProjectiles(Bullet bullet)
    {
        for (int i = m_EnemyBullets.Count - 1; i >= 0; i--)
        {
            EnemyBullet shot = m_EnemyBullets[i];
            if (shot.pIsExposed && IsCollison(bullet, shot) && TryHit(bullet, shot) && !bullet.GoesOnAfterHit())
                return false;
        }

        return true;
    }

    bool SurvivesBlockhouse(Bullet bullet)
    {
        if (m_Blockhouse == null || !m_Blockhouse.IsCollision(bullet, out int turretId, out _)
            || !bullet.TryAddHurtEnemy(turretId))
            return true;

        ShakeFor(bullet);
        HitNumberEffect.ShowHit(bullet.m_Damage, bullet.pPosition, bullet.m_IsCriticalDamage);
        // The turret takes the bullet's damage here, not through Strike, so the blast below adds
        // only its effect on other targets.
        m_Blockhouse.OnHurt(bullet.m_Damage, bullet.m_Transform.Up, bullet.pPosition, turretId);
        if (bullet.pIsExplosive)
            OnBulletExplosion(bullet, turretId);
        return bullet.GoesOnAfterHit();
    }

    /// <summary>Lets a bullet hurt a target that it touches; false when it has hurt that target before.</summary>
    bool TryHit(Bullet bullet, IHitTarget target)
    {
        if (!bullet.TryAddHurtEnemy(target.pId))
            return false;

        ShakeFor(bullet);
        if (bullet.pIsExplosive)
        {
            // The blast already includes the bullet's damage for the struck target, so falling
            // through to Strike would count it twice.
            OnBulletExplosion(bullet, target.pId);
            return true;
        }

        // A cone's position is not a point of impact, so its hit is placed on the target.
        Vector3 point = bullet.m_Config.m_IsShotgun ? target.pPosition : bullet.pPosition;
        Strike(target, bullet.m_Damage, bullet.m_Transform.Up, point, bullet.m_IsCriticalDamage);
        return true;
    }

    void ShakeFor(Bullet bullet) => ShakeCamera(bullet.m_IsCriticalDamage ? 1.5f : 1);
}
