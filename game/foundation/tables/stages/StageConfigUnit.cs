namespace Redoubt;

/// <summary>One stage: the spawns of its wave file and its row of the stage map.</summary>
public sealed class StageConfigUnit(int id) : ConfigUnit
{
    /// <summary>A fortification's, from left to right.</summary>
    public const int TURRET_CNT = 3;

    public int m_Id { get; } = id;
    public string m_Name => "";
    public int m_UnlockNeedStarCnt { get; private set; }

    /// <summary>The gun power that the stage is balanced for.</summary>
    public int m_HopePower { get; private set; }

    public int m_HopeGunId { get; private set; }
    public int m_FirstRewardCoin { get; private set; }
    public string m_MapRes { get; private set; } = "";
    public string m_LittleMapRes { get; private set; } = "";
    public float m_EnmeyHpMul { get; private set; }
    public float m_EnmeyDamageMul { get; private set; }

    /// <summary>The fortification's prefab, or empty. Its lists have an entry for each turret, from left to right.</summary>
    public string m_BlockhouseRes { get; private set; } = "";

    public bool m_BlockhousePlayGoneAnimation { get; private set; }
    public bool m_BlockhouseNeedSendBossOut { get; private set; }
    public bool[] m_BlockhouseVisibleGun { get; private set; } = [];
    public int[] m_BlockhouseHP { get; private set; } = [];
    public int[] m_BlockhouseCoin { get; private set; } = [];
    public int[] m_BlockhouseBulletHP { get; private set; } = [];
    public int[] m_BlockhouseBulletDamage { get; private set; } = [];
    public float[] m_BlockhouseBulletSpeed { get; private set; } = [];

    /// <summary>Whether the stage map has a row for it.</summary>
    public bool m_IsOnMap { get; private set; }

    public int m_TotalWave { get; private set; }

    /// <summary>Ordered by wave, then by time.</summary>
    public IReadOnlyList<WaveConfigUnit> m_WaveList { get; private set; } = [];

    public List<WaveConfigUnit> GetCopyWaveList() => [.. m_WaveList];

    internal void SetWaves(List<WaveConfigUnit> waves)
    {
        StageConfigMgr.SortWaveList(waves);
        m_WaveList = waves;
        m_TotalWave = waves.DistinctBy(wave => wave.m_WaveId).Count();
    }

    internal override void Read(ConfigNode node)
    {
        m_IsOnMap = true;
        m_UnlockNeedStarCnt = node.Int("need_star");
        m_MapRes = node.Named("map", ContentName.Prefab);
        m_LittleMapRes = node.Named("little_map", ContentName.Sprite);
        m_EnmeyHpMul = node.Float("enemy_hp_mul");
        m_HopePower = node.Int("hope_power");
        // A gun that the game asks for: if its row is missing, that is the gun table's fault.
        m_HopeGunId = node.Key("hope_gun", ContentId.Gun);
        m_FirstRewardCoin = node.Amount("first_reward");
        m_EnmeyDamageMul = node.Float("enemy_damage_mul");
        m_BlockhouseRes = node.Named("blockhouse", ContentName.Prefab);
        m_BlockhousePlayGoneAnimation = node.Flag("blockhouse_dead_gone");
        m_BlockhouseNeedSendBossOut = node.Flag("need_send_boss_out");
        // A fortification takes a value for each of its turrets, so each of its lists has exactly that many; one that is
        // absent has none.
        int? turrets = m_BlockhouseRes.Length > 0 ? TURRET_CNT : null;
        ConfigList? Turrets(string name) => node.List(name) ?? (turrets is null ? null : new ConfigList(node, name, []));

        if (Turrets("blockhouse_visible_gun") is { } visible)
            m_BlockhouseVisibleGun = Array.ConvertAll(visible.Ints(turrets), flag => flag != 0);
        m_BlockhouseHP = Turrets("blockhouse_hp")?.Ints(turrets) ?? m_BlockhouseHP;
        if (turrets != null)
            NoteUndying(node);
        m_BlockhouseCoin = Turrets("blockhouse_coin")?.Amounts(turrets) ?? m_BlockhouseCoin;
        m_BlockhouseBulletHP = Turrets("blockhouse_bullet_hp")?.Ints(turrets) ?? m_BlockhouseBulletHP;
        m_BlockhouseBulletDamage = Turrets("blockhouse_bullet_damage")?.Ints(turrets) ?? m_BlockhouseBulletDamage;
        m_BlockhouseBulletSpeed = Turrets("blockhouse_bullet_speed")?.Speeds(turrets) ?? m_BlockhouseBulletSpeed;
    }

    /// <summary>A turret that is shown without hit points can't be hit, and so never falls to let the stage be won.</summary>
    void NoteUndying(ConfigNode node)
    {
        for (int i = 0; i < Math.Min(m_BlockhouseVisibleGun.Length, m_BlockhouseHP.Length); i++)
        {
            if (m_BlockhouseVisibleGun[i] && m_BlockhouseHP[i] <= 0)
                node.Fault("blockhouse_hp",
                    $"part {i + 1} of \"blockhouse_hp\" is {m_BlockhouseHP[i]}; a turret that is shown needs hit points");
        }
    }
}
