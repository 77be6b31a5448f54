namespace Redoubt;

// Guns, gift packs and skills. Callers change them and then call the matching writer.
public sealed partial class PlayerMgr
{
    public const int FIRST_GUN_ID = 1, GUN_SLOT_CNT = 4, SKILL_CNT = 6;

    /// <summary>The gun in each slot, or 0. The first slot always holds the first gun.</summary>
    public int m_EpquipGunId_1 = FIRST_GUN_ID, m_EpquipGunId_2, m_EpquipGunId_3, m_EpquipGunId_4;

    /// <summary>The slot, from 1, that was last chosen in a battle.</summary>
    public int m_CurGunPos;

    public readonly List<int> m_HaveGunList = [], m_HaveGiftList = [];

    /// <summary>0 while the skill is locked.</summary>
    public int m_Skill_1_lv, m_Skill_2_lv, m_Skill_3_lv, m_Skill_4_lv, m_Skill_5_lv, m_Skill_6_lv;

    /// <summary>Owned guns and skill records that the tables lack. A later version may know them, so they go back into the
    /// file, but nothing counts them.</summary>
    readonly List<int> m_ForeignGuns = [];

    /// <inheritdoc cref="m_ForeignGuns"/>
    readonly List<int[]> m_ForeignSkills = [];

    /// <summary>Guns that the tables lack, by slot from 0. Such a slot reads as empty, and the gun stays in the file until
    /// the player puts another gun there.</summary>
    readonly int[] m_ForeignSlotGuns = new int[GUN_SLOT_CNT];

    /// <summary>Whether the owned guns were read from a whole record, rather than made up of what could be read.</summary>
    bool m_IsHaveGunListWhole;

    /// <summary>The text last read from or written to the key.</summary>
    public string m_StrEquipGunId = "", m_StrHaveGunId = "", m_StrHaveGiftId = "", m_StrSkillDataList = "";

    public ref int pEpquipGunId_1 => ref m_EpquipGunId_1;
    public ref int pEpquipGunId_2 => ref m_EpquipGunId_2;
    public ref int pEpquipGunId_3 => ref m_EpquipGunId_3;
    public ref int pEpquipGunId_4 => ref m_EpquipGunId_4;
    public ref int pCurGunPos => ref m_CurGunPos;
    public List<int> pHaveGunList => m_HaveGunList;
    public List<int> pHaveGiftList => m_HaveGiftList;
    public ref int pSkill_1_lv => ref m_Skill_1_lv;
    public ref int pSkill_2_lv => ref m_Skill_2_lv;
    public ref int pSkill_3_lv => ref m_Skill_3_lv;
    public ref int pSkill_4_lv => ref m_Skill_4_lv;
    public ref int pSkill_5_lv => ref m_Skill_5_lv;
    public ref int pSkill_6_lv => ref m_Skill_6_lv;

    public IEnumerable<int> pEquippedGunIds => Enumerable.Range(1, GUN_SLOT_CNT).Select(GetEquipGunId);

    /// <summary>The gun in a slot, counted from 1; 0 for an empty slot and for any other number.</summary>
    public int GetEquipGunId(int slot) => slot is >= 1 and <= GUN_SLOT_CNT ? GunSlot(slot) : 0;

    public void SetEquipGunId(int slot, int gunId)
    {
        GunSlot(slot) = gunId;
        m_ForeignSlotGuns[slot - 1] = 0;
    }

    /// <summary>A skill's level; 0 for an id that is no skill's.</summary>
    public int GetSkillLevel(int skillId) => skillId is >= 1 and <= SKILL_CNT ? SkillLevel(skillId) : 0;

    public void SetSkillLevel(int skillId, int level) => SkillLevel(skillId) = Math.Clamp(level, 0, SkillConfigUnit.MAX_LEVEL);

    /// <summary>Whether the gift pack was taken.</summary>
    public bool GetGiftUnit(int giftId) => m_HaveGiftList.Contains(giftId);

    public void SetEquipGunByLSMgr()
    {
        var slots = pEquippedGunIds.Select((gunId, place) => gunId != 0 ? gunId : m_ForeignSlotGuns[place]);
        m_StrEquipGunId = StoredRecord.Join(slots);
        LocalStorgeConst.SaveEquipGunDataInfo(m_StrEquipGunId);
    }

    public void SetHaveGunByLSMgr() =>
        LocalStorgeConst.SaveHaveGunDataInfo(m_StrHaveGunId = StoredRecord.Join(m_HaveGunList.Concat(m_ForeignGuns)));

    public void SetHaveGiftByLSMgr() =>
        LocalStorgeConst.SaveHaveGiftDataInfo(m_StrHaveGiftId = StoredRecord.Join(m_HaveGiftList));

    public void SaveSkillataByLSMgr()
    {
        var skills = Enumerable.Range(1, SKILL_CNT).Select(id => new[] { id, GetSkillLevel(id) });
        m_StrSkillDataList = StoredRecord.Join(skills.Concat(m_ForeignSkills));
        LocalStorgeConst.SaveSkillDataInfo(m_StrSkillDataList);
    }

    /// <summary>Reads after the owned guns: a slot holds a gun only if it is owned and in no slot before it, or the battle
    /// would hand out a gun that was never bought, or the same gun twice. Where the owned guns couldn't be read whole, a
    /// gun in a slot was bought to be put there, and is owned again.</summary>
    public void GetEquipGunByLSMgr()
    {
        (m_EpquipGunId_1, m_EpquipGunId_2, m_EpquipGunId_3, m_EpquipGunId_4) = (FIRST_GUN_ID, 0, 0, 0);
        Array.Clear(m_ForeignSlotGuns);
        StoredRecord.Read(LocalStorgeConst.EQUIP_GUN_DATA_INFO, m_StrEquipGunId, (place, fields) =>
        {
            if (place >= GUN_SLOT_CNT || fields is not [var gunId])
                return false;
            if (place == 0)
                return true;

            if (GunConfigMgr.GetGunConfigUnit(gunId) == null)
                m_ForeignSlotGuns[place] = gunId;
            else if (pEquippedGunIds.Contains(gunId) || (m_IsHaveGunListWhole && !m_HaveGunList.Contains(gunId)))
                return false;
            else
            {
                if (!m_HaveGunList.Contains(gunId))
                    m_HaveGunList.Add(gunId);
                GunSlot(place + 1) = gunId;
            }
            return true;
        });
    }

    /// <summary>A gun owned twice counts once.</summary>
    public void GetHaveGunByLSMgr()
    {
        m_HaveGunList.Clear();
        m_ForeignGuns.Clear();
        bool intact = ReadIds(LocalStorgeConst.HAVE_GUN_DATA_INFO, m_StrHaveGunId, id =>
        {
            var owned = GunConfigMgr.GetGunConfigUnit(id) != null ? m_HaveGunList : m_ForeignGuns;
            if (!owned.Contains(id))
                owned.Add(id);
        });
        m_IsHaveGunListWhole = m_StrHaveGunId.Length > 0 && intact;
        if (!m_IsHaveGunListWhole && !m_HaveGunList.Contains(FIRST_GUN_ID))
            m_HaveGunList.Insert(0, FIRST_GUN_ID);
    }

    public void GetHaveGiftByLSMgr()
    {
        m_HaveGiftList.Clear();
        ReadIds(LocalStorgeConst.HAVE_GIFT_DATA_INFO, m_StrHaveGiftId, m_HaveGiftList.Add);
    }

    /// <summary>The first record of a skill counts; a later one for the same skill is bad, as a damaged id makes one.</summary>
    public void GetSkillDataByLSMgr()
    {
        m_ForeignSkills.Clear();
        HashSet<int> read = [];
        StoredRecord.Read(LocalStorgeConst.SKILL_DATA_INFO, m_StrSkillDataList, (_, fields) =>
        {
            if (fields is not [var id, var level, ..])
                return false;

            if (id is < 1 or > SKILL_CNT)
                m_ForeignSkills.Add(fields);
            else if (!read.Add(id))
                return false;
            else
                SetSkillLevel(id, level);
            return true;
        });
    }

    static bool ReadIds(string key, string text, Action<int> take) => StoredRecord.Read(key, text, (_, fields) =>
    {
        if (fields is [var id])
            take(id);
        return fields.Length == 1;
    }).Count == 0;

    void LoadEquipment()
    {
        m_CurGunPos = LocalStorgeConst.GetCurGunPos();
        m_StrHaveGunId = LocalStorgeConst.GetHaveGunDataInfo();
        GetHaveGunByLSMgr();
        m_StrEquipGunId = LocalStorgeConst.GetEquipGunDataInfo();
        GetEquipGunByLSMgr();
        m_StrHaveGiftId = LocalStorgeConst.GetHaveGiftDataInfo();
        GetHaveGiftByLSMgr();
        m_StrSkillDataList = LocalStorgeConst.GetSkillDataInfo();
        GetSkillDataByLSMgr();
    }

    ref int GunSlot(int slot)
    {
        switch (slot)
        {
            case 1: return ref m_EpquipGunId_1;
            case 2: return ref m_EpquipGunId_2;
            case 3: return ref m_EpquipGunId_3;
            case 4: return ref m_EpquipGunId_4;
            default: throw new ArgumentOutOfRangeException(nameof(slot));
        }
    }

    ref int SkillLevel(int skillId)
    {
        switch (skillId)
        {
            case 1: return ref m_Skill_1_lv;
            case 2: return ref m_Skill_2_lv;
            case 3: return ref m_Skill_3_lv;
            case 4: return ref m_Skill_4_lv;
            case 5: return ref m_Skill_5_lv;
            case 6: return ref m_Skill_6_lv;
            default: throw new ArgumentOutOfRangeException(nameof(skillId));
        }
    }
}
