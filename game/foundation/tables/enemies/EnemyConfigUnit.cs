/*
 * Adds to the common fighter fields a sound, the pace of attacks and, for a carrier, the soldiers
 * it holds. Read runs the base first, then ReadSoldiers turns soldier names into ids through
 * EnemyConfigMgr, so soldiers must stand before their carrier in the file.
 */
namespace Redoubt;

/// <summary>One kind of enemy.</summary>
public sealed class EnemyConfigUnit(int id) : FighterConfigUnit(id)
{
    public string m_SoundName { get; private set; } = "";

    /// <summary>Mirrored once, as a whole, instead of turning at every bend of its path.</summary>
    public bool m_NoFlip { get; private set; }

    /// <summary>Seconds between attacks; at 0 or less it never attacks.</summary>
    public float m_AttackFreq { get; private set; }

    /// <summary>Whether it is a troop carrier.</summary>
    public bool m_SoldierCar { get; private set; }

    /// <summary>
    /// Runs parallel to m_SoldierCarEnemyCnt: the id at an index goes with the count at the same
    /// index.
    /// </summary>
    public int[] m_SoldierCarEnemyId { get; private set; } = [];
    public int[] m_SoldierCarEnemyCnt { get; private set; } = [];
    public Vector2 m_SoldierCarOutPos { get; private set; }

    internal override void Read(ConfigNode node)
    {
        base.Read(node);
        m_SoundName = node.Named("sound", ContentName.Sound);
        m_NoFlip = node.Flag("no_flip");
        m_AttackFreq = node.Float("attack_feq");
        m_SoldierCarOutPos = node.List("soldier_out_pos")?.Pair(0) ?? m_SoldierCarOutPos;
        ReadSoldiers(node, node.List("soldier_param"));
    }

    void ReadSoldiers(ConfigNode node, ConfigList? soldiers)
    {
        m_SoldierCar = soldiers != null;
        if (soldiers == null)
            return;

        // Names and counts alternate, so the parts a, 2, b, 3 give two pairs, with names at 0 and
        // 2 and counts at 1 and 3; an odd part at the end is dropped.
        var pairs = Enumerable.Range(0, soldiers.Count / 2);
        m_SoldierCarEnemyId = [.. pairs.Select(pair => IdOf(soldiers.String(2 * pair)))];
        m_SoldierCarEnemyCnt = [.. pairs.Select(pair => soldiers.Int(2 * pair + 1))];

        int IdOf(string name)
        {
            if (EnemyConfigMgr.GetEnemyConfigUnitByName(name) is { } soldier)
                return soldier.m_Id;

            // The 0 returned after this fault still fills the slot, so ids and counts stay
            // aligned.
            node.Fault("soldier_param", $"\"soldier_param\" names \"{name}\", which is not listed above the carrier");
            return 0;
        }
    }
}
