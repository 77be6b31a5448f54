/*
 * Carries out the player's skills on the field: double fire, air strike, stun and grenade. The air
 * strike is spread over time by CorWhileGaming, while the others take hold at once. Its salvos are
 * only show: DropSalvo spawns explosions and shakes the camera, and one later call of
 * DealAirStrike does the damage. Air strike and grenade both hurt their targets through Strike and
 * pass the blockhouse its damage separately.
 */
namespace Redoubt;

public sealed partial class GameMgr
{
    const int AIR_STRIKE_SALVOS = 5;

    public void OnSkillDouble(float duration)
    {
        m_DoubleFireTime = duration;
        BaozouEffect.Create(duration);
    }

    /// <summary>The mega bomb: a plane crosses the field from the right and leaves a carpet of bombs.</summary>
    public void OnSkillBig(float duration)
    {
        Vector3 center = m_Stage.Position;
        var runUp = new Vector3(m_ScreenWorldWidth / 2 + 4.5f, 0, 0);
        SceneObject plane = BattleEffect.Spawn("criticalPlane", center + runUp);
        plane.Placement.TweenMove(center - runUp, 0.8f).Ease(Ease.Linear).OnComplete(() => plane.Destroy());

        for (int i = 0; i < AIR_STRIKE_SALVOS; i++)
        {
            // Salvos run from right to left with the plane: i = 0 falls 0.334 screen widths right
            // of centre after 0.15 s, i = 2 at the centre, i = 4 as far left after 0.75 s. The 2
            // centres five salvos, so it has to change with AIR_STRIKE_SALVOS.
            Vector3 salvo = center + new Vector3((2 - i) * 0.167f * m_ScreenWorldWidth, 0, 0);
            StartRoutine(CorWhileGaming((i + 1) * 0.15f, () => DropSalvo(salvo)));
        }

        // Lands after the last salvo at 0.75 s, and hits once however many bombs were drawn.
        StartRoutine(CorWhileGaming(1.3f, () => DealAirStrike(GameConfig.SKILL_BIG_DAMAGE)));
    }

    /// <summary>Stuns every boss and whatever is not a machine.</summary>
    public void OnSkillDizzy(float duration)
    {
        foreach (Enemy enemy in m_EnemyList.Where(enemy => !enemy.m_Dead && !enemy.m_Falling && enemy.pIsBody))
            enemy.Dizzy(true, duration);
        foreach (Boss boss in m_BossList.Where(boss => !boss.m_Dead))
            boss.Dizzy(true, duration);

        SceneObject wave = BattleEffect.Spawn("Particle/ZhenHun", m_Stage.Position);
        wave.Find("QUAN")!.Require<Particles>().Play();
        wave.Destroy(5);
    }

    /// <summary>The grenade lands at a point of the field.</summary>
    public void OnSkillBoomExplosion(Vector3 pos)
    {
        pos.Z = pos.Y;
        BattleEffect.Spawn("explosion2", pos);
        ShakeCamera(1);

        int damage = PlayerMgr.instance.m_Skill_1_lv > 0 ? SkillConfigMgr.GetBoom_Damage() : GameConfig.SKILL_BOOM_DAMAGE;
        foreach (IHitTarget target in TargetsWithin(pos, GameConfig.SKILL_BOOM_RANGE_SQR))
            Strike(target, damage, Away(pos, target), target.pPosition.WithZ(0));
        m_Blockhouse?.OnSkillBoomExplosion(pos, GameConfig.SKILL_BOOM_RANGE_SQR, damage);
    }

    IEnumerator CorWhileGaming(float delay, Action action)
    {
        yield return Wait.Seconds(delay);
        // Asked after the wait, so an action whose battle ended meanwhile is dropped.
        if (m_Gaming)
            action();
    }

    void DropSalvo(Vector3 center)
    {
        foreach (float side in (ReadOnlySpan<float>)[1, -1])
        {
            Vector3 impact = center + new Vector3(0, side * 0.2f * m_ScreenWorldHeight, 0);
            BattleEffect.Spawn("explosion2", impact, 1.3f).Require<Renderer>().Order = 1;
        }

        ShakeCamera(1.5f);
    }

    void DealAirStrike(int damage)
    {
        // Enemy projectiles are struck too, and each blow points outwards from the stage's centre.
        foreach (IHitTarget target in Exposed(m_EnemyList, m_BossList, m_EnemyBullets))
            Strike(target, damage, target.pPosition - m_Stage.Position, target.pPosition);
        m_Blockhouse?.OnSkillBig(damage);
    }
}
