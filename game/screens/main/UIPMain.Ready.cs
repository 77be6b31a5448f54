/*
 * Shows the chosen stage before a battle and starts that battle. ShowReadyBG keeps the stage id,
 * fades the panel in and fills it from the chapter, stage and gun configs; StartSelectedStage
 * later hands the kept id to OnClickStage. BindReadyPanel has to run before either, because it
 * sets the controls and leaves the panel transparent and inactive.
 */
namespace Redoubt;

// The ready panel: the chosen stage, its recommended gun, and the button that starts the battle.
public sealed partial class UIPMain
{
    const float READY_FADE_TIME = 0.3f;

    public UIPlacement m_RectReady = null!;
    public Button m_BtnGo = null!, m_BtnAd = null!, m_BtnBackToMain = null!;
    public Image m_ImgLittleMap = null!;
    public Label m_TextStageName = null!, m_TextStageDesc = null!;
    public GunFigures m_HopeGun = null!;
    public int m_CurSelectStageId;

    CanvasGroup m_ReadyGroup = null!;

    public Button pBtnGo => m_BtnGo;

    public void ShowReadyBG(int stageId)
    {
        // The ad's reward is dropped at this point, so it lasts from the watching until the panel
        // is next opened.
        pBattle.m_IsLookAdBySkillCD = false;
        m_CurSelectStageId = stageId;
        m_RectReady.SetActive(true);
        FadeReadyPanel(1);
        m_OnlinePSEffect.SetActive(false);
        m_BtnAd.SetActive(AdsMgr.instance.IsRewardedAdLoaded() && pPlayer.m_NewBieFinishPartId > 3);

        m_TextStageName.Text = GameConfig.GetString("ReadyMission.text") + stageId;
        if (Chapter.OfStage(stageId) is { } chapter)
            m_TextStageDesc.SetText(chapter.PlotId);
        // Without a stage config the panel stays open with its stage number, while the map picture
        // and gun keep what they showed before.
        if (StageConfigMgr.GetStageConfigUnit(stageId) is not { } stage)
            return;
        m_ImgLittleMap.SetSprite(stage.m_LittleMapRes);
        // A recommended gun without a config is replaced by the player's first gun.
        var gun = GunConfigMgr.GetGunConfigUnit(stage.m_HopeGunId) ?? GunConfigMgr.GetGunConfigUnit(PlayerMgr.FIRST_GUN_ID);
        if (gun != null)
            m_HopeGun.Show(gun);
    }

    public void HideReadyBG()
    {
        // The panel is switched off only when the fade completes, since an inactive panel would
        // cut the fade short.
        FadeReadyPanel(0).OnComplete(() => m_RectReady.SetActive(false));
        if (!pIsModalPageOpen)
            m_OnlinePSEffect.SetActive(true);
    }

    void BindReadyPanel()
    {
        m_RectReady = GetChildCtrl("RectReady");
        m_BtnGo = Bind<Button>("RectReady/Right/Arry/BtnStart", StartSelectedStage);
        m_BtnAd = Bind<Button>("RectReady/Right/Arry/BtnAD", WatchAdForSkillCD);
        m_BtnBackToMain = Bind<Button>("RectReady/BtnBack", HideReadyBG);
        m_HopeGun = new GunFigures(GetChildCtrl("RectReady/Left/Rect1/Gun").Owner);
        m_ImgLittleMap = GetChildCtrl<Image>("RectReady/Right/IconMap");
        m_TextStageName = GetChildCtrl<Label>("RectReady/Right/Title_2");
        m_TextStageDesc = GetChildCtrl<Label>("RectReady/Right/HopePower/Text");
        m_ReadyGroup = GetChildCtrl<CanvasGroup>("RectReady");
        m_ReadyGroup.Alpha = 0;
        m_RectReady.SetActive(false);
    }

    Tween FadeReadyPanel(float alpha)
    {
        // Stops a fade still running on the group, so that closing soon after opening doesn't
        // leave two tweens driving one alpha.
        Tweens.Kill(m_ReadyGroup);
        return m_ReadyGroup.TweenFade(alpha, READY_FADE_TIME);
    }

    void StartSelectedStage()
    {
        HideReadyBG();
        OnClickStage(m_CurSelectStageId);
        // Clearing the new stage's number also keeps its map cell from playing the unlock
        // animation on a later enable.
        pBattle.m_UnLockNewSkill = 0;
        pBattle.m_UnLockNewStage = 0;
    }

    void WatchAdForSkillCD() => PageAds.TryShowForReward(this, onWatched: () => m_BtnAd.SetActive(false), reward: () =>
    {
        Item.PlayRewardSound();
        Toast.Show("SkillCDhalved.text");
        pBattle.m_IsLookAdBySkillCD = true;
    });
}
