using static Redoubt.ENewBiePartId;

namespace Redoubt;

// What each part of the guide does after its last line, and which part follows it.
public sealed partial class UIPGuideNPC
{
    const int LENT_GUN_SLOT = 2, FIRST_STAGE = 1, CLOSING_STORY = 1000;

    /// <summary>How long the tutorial lets the player fight after each of its three lessons.</summary>
    const float FIRST_GUN_TIME = 17, LENT_GUN_TIME = 10, MEGA_BOMB_TIME = 12;

    static UIPGame pHud => pBattle.m_PageGame!;

    bool pIsGrenadeDrill => pVisible && pPart == NewBie_1_6;

    static void FinishPart(ENewBiePartId part)
    {
        var main = Pages.Find<UIPMain>();
        switch (part)
        {
            case NewBie_1_1:
                BeginTutorialFight();
                break;
            case NewBie_1_2:
                LendGun();
                break;
            case NewBie_1_3:
                DropFreeMegaBomb();
                break;
            case NewBie_1_4:
                main?.ShowReadyBG(FIRST_STAGE);
                Pages.BlockInput(0.5f, () => Begin(NewBie_1_5));
                break;
            case NewBie_1_5:
                main?.HideReadyBG();
                main?.OnClickStage(FIRST_STAGE);
                SaveProgress(part);
                break;
            case NewBie_1_7_1 when main != null:
                main.ShowMainBG();
                Begin(NewBie_1_7_2);
                break;
            case NewBie_1_7_2:
                if (main != null)
                    Pages.Open<UIPWeapon>();
                SaveProgress(part);
                break;
            case NewBie_1_8_1:
                if (main != null)
                    Pages.Open<UIPSkill>();
                main?.m_IsOpenCheckInDialog = true;
                SaveProgress(part);
                break;
            case NewBie_1_9_1:
                ShowOffSkill(pHud.UseStun);
                break;
            case NewBie_1_10_1:
                ShowOffSkill(pHud.UseDoubleFire);
                break;
        }
    }

    static void SaveProgress(ENewBiePartId part)
    {
        pPlayer.m_NewBieFinishPartId = (uint)part;
        LocalStorgeConst.SaveNewBiePartId((uint)part);
    }

    static void BeginTutorialFight()
    {
        pBattle.PauseBattle(false);
        pBattle.BeginGame();
        GameConfig.instance.DelayRealTimeDo(FIRST_GUN_TIME, () =>
        {
            pBattle.Fire(false);
            Begin(NewBie_1_2);
        });
    }

    static void LendGun()
    {
        pBattle.PauseBattle(false);
        if (GunConfigMgr.GetGunConfigUnit(GuideNPCMgr.TUTORIAL_GUN_ID) is { } gun)
            pHud.LendGun(LENT_GUN_SLOT, gun);
        GameConfig.instance.DelayRealTimeDo(LENT_GUN_TIME, () =>
        {
            pBattle.Fire(false);
            pHud.m_ImgSkillBig.SetActive(true);

            // Not saved: a player who leaves now starts the tutorial again.
            pPlayer.m_NewBieFinishPartId = (uint)NewBie_1_3;
            Begin(NewBie_1_3);
        });
    }

    static void DropFreeMegaBomb()
    {
        pBattle.PauseBattle(false);
        pHud.UseMegaBomb();
        GameConfig.instance.DelayDo(MEGA_BOMB_TIME, () =>
        {
            if (!pBattle.m_BattleFinish)
            {
                pBattle.Fire(false);
                pBattle.PauseBattle(true);
            }
            PlotMgr.instance.BeginPlotSpeak(CLOSING_STORY);
        });
    }

    static void ShowOffSkill(Action useSkill)
    {
        pBattle.PauseBattle(false);
        GameConfig.instance.DelayDo(delayFrameCnt: 1, () =>
        {
            useSkill();
            pHud.m_BtnPause.SetActive(true);
        });
    }

    // A held grenade lets the battle run under the drill, and one that is lost or won meanwhile needs the screen for its
    // offer and its result, which the mask would keep out of reach.
    public override void OnTick(float deltaTime)
    {
        base.OnTick(deltaTime);
        if (!pVisible || !pBattle.m_BattleFinish || pBattle.m_PageGame is not { } hud
            || m_Line?.m_ArrowBtn?.IsWithin(hud.Placement) != true)
            return;
        hud.PutGrenadeBack();
        if (!pBattle.pIsTutorial)
            hud.m_BtnPause.SetActive(true);
        Close();
    }

    // The grenade is dragged, not clicked, so its part ends with the throw.
    void OnPointerDown(PointerEvent eventData, SceneObject go)
    {
        if (!pIsGrenadeDrill)
            return;
        pBattle.PauseBattle(false);
        HideArrow();
        m_RectFinger_ShouLei.SetActive(false);
        pHud.TakeGrenade(eventData.Position);
    }

    void OnDrag(PointerEvent eventData, SceneObject go)
    {
        if (pIsGrenadeDrill)
            pHud.AimGrenade(eventData.Position);
    }

    void OnPointerUp(PointerEvent eventData, SceneObject go)
    {
        if (!pIsGrenadeDrill)
            return;
        if (pHud.ThrowGrenade(eventData))
        {
            pHud.m_BtnPause.SetActive(true);
            Close();
        }
        else if (eventData.IsCancelled)
        {
            // The lesson stands as it was before the press, hints and all, for the player to try again.
            pBattle.PauseBattle(true);
            m_RectFinger_ShouLei.SetActive(true);
            if (m_Line is { } line)
                PlaceClickArea(line);
        }
    }
}
