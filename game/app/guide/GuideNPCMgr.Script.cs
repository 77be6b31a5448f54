using static Redoubt.EHeadIconPosType;
using static Redoubt.ENewBiePartId;

namespace Redoubt;

public sealed partial class GuideNPCMgr
{
    /// <summary>The gun that the tutorial lends the player.</summary>
    public const int TUTORIAL_GUN_ID = 4;

    const string GUIDE_ICON = "npc1";

    /// <summary>Builds a part's lines. It gets none when the page that it points at is not there.</summary>
    public void GetCurPartGuideText(ENewBiePartId partId)
    {
        m_GuideUnitList.Clear();
        if (partId == NewBie_1_1)
            m_GuideUnitList.AddRange(Welcome());
        else if ((BattleLesson(partId) ?? MainPageLesson(partId, Pages.FindVisible<UIPMain>())) is { } line)
            m_GuideUnitList.Add(line);
    }

    static GuideNpcUnit[] Welcome() =>
    [
        Line(LEFT, "NewBie_1_1.1"),
        Line(RIGHT, "NewBie_1_1.2"),
        Line(RIGHT, "NewBie_1_1.3"),
        Line(RIGHT, "NewBie_1_1.4"),
        Line(ASIDE, "NewBie_1_1.5"),
    ];

    /// <summary>The line of a part that points at the HUD, which also holds the battle.</summary>
    static GuideNpcUnit? BattleLesson(ENewBiePartId partId)
    {
        var battle = GameMgr.instance;
        if (battle.m_PageGame.OrNull() is not { } hud)
            return null;

        var line = partId switch
        {
            NewBie_1_2 => Line(LEFT, "NewBie_1_2.1", ShowTutorialGun(hud)),
            NewBie_1_3 => Line(LEFT, "NewBie_1_3.1", hud.m_ImgSkillBig),
            NewBie_1_6 => Line(RIGHT, "NewBie_1_6.1", hud.m_ImgSkillBoom, ARROW_GUIDE_POS.LEFT),
            NewBie_1_9_1 => Line(RIGHT, "NewBie_1_9.1", hud.m_ImgSkillDizzy),
            NewBie_1_10_1 => Line(RIGHT, "NewBie_1_10.1", hud.m_ImgSkillDouble),
            _ => null,
        };
        if (line != null && !battle.m_BattleFinish)
            battle.PauseBattle(true);
        return line;
    }

    static GuideNpcUnit? MainPageLesson(ENewBiePartId partId, UIPMain? main) => main == null ? null : partId switch
    {
        NewBie_1_4 when UIPMain.GetUIStageCellRect(1) is { } cell => Line(RIGHT, "NewBie_1_4.1", cell),
        // The briefing's figures and story fill the panels down to the start button, which has room only at its side.
        NewBie_1_5 => Line(RIGHT, "NewBie_1_5.1", main.m_BtnGo, ARROW_GUIDE_POS.LEFT) with { m_StandsHigh = true },
        NewBie_1_7_1 => Line(RIGHT, "NewBie_1_7.1", main.m_BtnBack, ARROW_GUIDE_POS.RIGHT_BOTTOM),
        NewBie_1_7_2 => Line(RIGHT, "NewBie_1_7.2", main.m_BtnWeapon),
        NewBie_1_8_1 => Line(RIGHT, "NewBie_1_8.1", main.m_BtnSkill),
        _ => null,
    };

    static Image ShowTutorialGun(UIPGame hud)
    {
        hud.ShowGunIcon(2, GunConfigMgr.GetGunConfigUnit(TUTORIAL_GUN_ID));
        return hud.pImgGun2;
    }

    static GuideNpcUnit Line(
        EHeadIconPosType side, string textId, Component? target = null, ARROW_GUIDE_POS arrow = ARROW_GUIDE_POS.TOP) =>
        new(side, side == ASIDE ? "" : GUIDE_ICON, GameConfig.GetString(textId), target?.UI, arrow);
}
