/*
 * Runs the four skill buttons, from the press to the cool-down and the effect in the battle.
 * Double fire, stun and the mega bomb go off on a click, while the grenade is taken up on a press,
 * aimed by dragging and thrown on release, with m_BoomReady carrying its state between those
 * calls. The click handlers check the lock, the cool-down or the stock first; the public Use
 * methods and TakeGrenade check nothing, so that the guide can call them directly. BindSkills must
 * run before ResetSkills, which prepares the buttons for each showing.
 */
namespace Redoubt;

// The skill buttons. The HUD numbers them by slot: 1 double fire, 2 stun, 3 grenade, 4 mega bomb.
public sealed partial class UIPGame
{
    const float SKILL_LOCK_TIP_OFFSET = 3;

    /// <summary>
    /// Delays of the three blast sounds, all counted from the moment the bomb is used.
    /// </summary>
    static readonly float[] BIG_BLAST_TIMES = [0.5f, 0.8f, 1.1f];

    public SkillButton m_SkillDouble = null!, m_SkillDizzy = null!, m_SkillBoom = null!, m_SkillBig = null!;
    public Image m_ImgSkillDouble = null!, m_ImgSkillDizzy = null!, m_ImgSkillBoom = null!, m_ImgSkillBig = null!;
    public Image m_ImgLock_Double = null!, m_ImgLock_Dizzy = null!, m_ImgLock_Boom = null!, m_ImgBoomPos = null!;

    /// <summary>The grenade is in the hand and its marker is out.</summary>
    public bool m_BoomReady;

    public Image pImgSkillDouble => m_ImgSkillDouble;
    public Image pImgSkillDizzy => m_ImgSkillDizzy;
    public Image pImgSkillBoom => m_ImgSkillBoom;
    public Image pImgSkillBig => m_ImgSkillBig;
    public Image pImgBoomPos => m_ImgBoomPos;

    /// <summary>
    /// Setting this changes the flag alone; SetGrenadeReady is what moves the flag and the marker
    /// together.
    /// </summary>
    public bool pBoomReady
    {
        get => m_BoomReady;
        set => m_BoomReady = value;
    }

    public void PlaySkill1CDEffect(float t, float duration) => m_SkillDouble.Play(t, duration, "SkillDouble");

    public void PlaySkill2CDEffect(float t, float duration) => m_SkillDizzy.Play(t, duration, "SkillChongJiBo");

    public void PlaySkill3CDEffect(float t, float duration) => m_SkillBoom.Play(t, duration, "youtong_Blast");

    public void PlaySkillBigCDEffect(float t, float duration)
    {
        // The blasts belong to a bomb that has just begun, so they are queued only when Play
        // returns true.
        if (!m_SkillBig.Play(t, duration, "SkillBigFly"))
            return;
        foreach (float delay in BIG_BLAST_TIMES)
            GameConfig.PlayGameSound("MonsterBoomNormal", delay);
    }

    /// <summary>
    /// A number outside 1 to 4 gives null, and the call then does nothing.
    /// </summary>
    public void ResetSkillCD(int skill) =>
        (skill switch { 1 => m_SkillDouble, 2 => m_SkillDizzy, 3 => m_SkillBoom, 4 => m_SkillBig, _ => null })?.Reset();

    // The guide uses skills that may still be locked; those run on the built-in times.
    public void UseDoubleFire()
    {
        var (coolDown, duration) = m_SkillDouble.pIsUnlocked
            ? (SkillConfigMgr.GetAngry_CD(), SkillConfigMgr.GetAngry_Time())
            : (GameConfig.SKILL_ANGRY_CD, GameConfig.SKILL_ANGRY_DURATION);
        // Only the cool-down passes through SkillButton.CoolDown; the button and the battle get
        // the same unchanged duration, so the two stay in step.
        PlaySkill1CDEffect(SkillButton.CoolDown(coolDown), duration);
        pBattle.OnSkillDouble(duration);
    }

    public void UseStun()
    {
        var (coolDown, duration) = m_SkillDizzy.pIsUnlocked
            ? (SkillConfigMgr.GetAllDizzy_CD(), SkillConfigMgr.GetAllDizzy_Time())
            : (GameConfig.SKILL_DIZZY_CD, GameConfig.SKILL_DIZZY_DURATION);
        PlaySkill2CDEffect(SkillButton.CoolDown(coolDown), duration);
        pBattle.OnSkillDizzy(duration);
    }

    /// <summary>Drops a mega bomb that is paid for already, or free.</summary>
    public void UseMegaBomb()
    {
        PlaySkillBigCDEffect(SkillButton.CoolDown(GameConfig.SKILL_BIG_CD), GameConfig.SKILL_BIG_DURATION);
        pBattle.OnSkillBig(GameConfig.SKILL_BIG_DURATION);
    }

    public void TakeGrenade(Vector2 screenPoint)
    {
        // The grenade must be ready before it is aimed, because AimGrenade ignores a point while
        // none is in the hand.
        SetGrenadeReady(true);
        AimGrenade(screenPoint);
    }

    public void AimGrenade(Vector2 screenPoint)
    {
        // Drags also arrive from a button whose press took no grenade, because the skill was
        // locked or cooling down.
        if (m_BoomReady)
            m_ImgBoomPos.Placement.LocalPosition = new Vector3(UI.ScreenToLocal(screenPoint), 0);
    }

    public void PutGrenadeBack() => SetGrenadeReady(false);

    /// <summary>Throws the grenade where the press was let go; a press called off puts it back. False when none was thrown.</summary>
    public bool ThrowGrenade(PointerEvent eventData)
    {
        if (!m_BoomReady)
            return false;
        // Done before the cancel check, so the marker goes away whether the grenade is thrown or
        // put back.
        SetGrenadeReady(false);
        if (eventData.IsCancelled)
            return false;
        pBattle.OnSkillBoomExplosion(WorldPoint(eventData.Position));
        // A locked skill can get this far, since TakeGrenade doesn't look at the lock.
        float coolDown = m_SkillBoom.pIsUnlocked ? SkillConfigMgr.GetBoom_CD() : GameConfig.SKILL_BOOM_CD;
        PlaySkill3CDEffect(SkillButton.CoolDown(coolDown), 0);
        return true;
    }

    void BindSkills()
    {
        m_ImgSkillDouble = Bind<Image>("ImgBottomLeft/Img1", () => UseIfReady(m_SkillDouble, UseDoubleFire));
        m_ImgSkillDizzy = Bind<Image>("ImgBottomLeft/Img2", () => UseIfReady(m_SkillDizzy, UseStun));
        // No click is bound here: the page listens to this button's press, drag and release
        // instead.
        m_ImgSkillBoom = GetChildCtrl<Image>("ImgBottomLeft/Img3");
        m_ImgSkillBig = Bind<Image>("ImgBottomRight/Img5", OnClickMegaBomb);
        m_SkillDouble = new SkillButton(m_ImgSkillDouble, GetChildCtrl<Label>("ImgBottomLeft/Time1"), ESkillId.Angry);
        m_SkillDizzy = new SkillButton(m_ImgSkillDizzy, GetChildCtrl<Label>("ImgBottomLeft/Time2"), ESkillId.AllDizzy);
        m_SkillBoom = new SkillButton(m_ImgSkillBoom, GetChildCtrl<Label>("ImgBottomLeft/Time3"), ESkillId.Boom);
        // The bomb belongs to no skill that a stage unlocks; OnClickMegaBomb goes by the player's
        // stock instead.
        m_SkillBig = new SkillButton(m_ImgSkillBig, GetChildCtrl<Label>("ImgBottomRight/Img5/Time4"), skill: null);
        m_ImgLock_Double = GetChildCtrl<Image>("ImgBottomLeft/ImgLock1");
        m_ImgLock_Dizzy = GetChildCtrl<Image>("ImgBottomLeft/ImgLock2");
        m_ImgLock_Boom = GetChildCtrl<Image>("ImgBottomLeft/ImgLock3");
        m_ImgBoomPos = GetChildCtrl<Image>("ImgBoomPos");
    }

    void ResetSkills()
    {
        SetGrenadeReady(false);
        m_ImgLock_Double.SetActive(!m_SkillDouble.pIsUnlocked);
        m_ImgLock_Dizzy.SetActive(!m_SkillDizzy.pIsUnlocked);
        m_ImgLock_Boom.SetActive(!m_SkillBoom.pIsUnlocked);
        for (int slot = 1; slot <= 4; slot++)
            ResetSkillCD(slot);
    }

    void SetGrenadeReady(bool ready)
    {
        m_BoomReady = ready;
        m_ImgBoomPos.SetActive(ready);
    }

    void UseIfReady(SkillButton skill, Action use)
    {
        // The lock is checked first, so a locked skill explains itself with a toast, while a busy
        // one ignores the click silently.
        if (CheckUnlocked(skill) && !skill.pIsBusy)
            use();
    }

    /// <summary>Whether the player has the skill; if not, a toast names the stage that brings it.</summary>
    bool CheckUnlocked(SkillButton skill)
    {
        // The three lockable buttons share one parent, over which ToastOver places the text, so
        // the stun button serves for all of them. Without a config row there is no toast, but the
        // answer is the same.
        if (!skill.pIsUnlocked && SkillConfigMgr.GetSkillConfigUnit(skill.m_SkillId) is { } row)
            ToastOver(m_ImgSkillDizzy, SKILL_LOCK_TIP_OFFSET, GameConfig.GetString("skill_lock_tip", row.m_UnLockMission));
        return skill.pIsUnlocked;
    }

    void OnClickMegaBomb()
    {
        // A decided battle has no use for a bomb, and nothing would lift the pause that the offer of more brings.
        if (m_SkillBig.pIsBusy || pBattle.m_BattleFinish)
            return;
        // AddBig takes one bomb from the stock and tells whether it could. With none left, the
        // offer of more opens, unless the battle is paused already.
        if (pPlayer.AddBig(-1))
            UseMegaBomb();
        else if (!pBattle.m_Pause)
            pBattle.PauseFor<UIPBuyBig>();
    }
}
