namespace Redoubt;

/// <summary>Announces a newer version; when the update is forced, the page cannot be closed.</summary>
public sealed class UIPUpgrade : PopupPage
{
    public Label m_TxtTip = null!, m_TxtInfo = null!;
    public Image m_ImgClose = null!;
    public Button m_BtnUpgrade = null!;

    bool m_ForceUpgrade;
    string m_UpgradeUrl = "";

    /// <summary>An update without a web link can't be carried out, so it is named once and the page can be closed.</summary>
    public static void ShowWithData(bool forceUpgrade, string upgradeUrl)
    {
        var canUpgrade = WebLink.TryParse(upgradeUrl, out _);
        if (!canUpgrade)
            Log.Warning($"The news of an update gives no web link to it (\"{WebLink.AsLogged(upgradeUrl)}\").");
        var page = UISystem.instance.CreateAndGetUIPage<UIPUpgrade>();
        page.m_ForceUpgrade = forceUpgrade && canUpgrade;
        page.m_UpgradeUrl = canUpgrade ? upgradeUrl : "";
        page.AnimationShow();
    }

    public void OnClick(PointerEvent eventData, SceneObject go) => OnPointerClick(eventData, go);

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_TxtTip = GetChildCtrl<Label>("MBG/TxtTip");
        m_TxtInfo = GetChildCtrl<Label>("MBG/TxtInfo");
        m_ImgClose = Bind<Image>("MBG/ImgClose", Close);
        m_BtnUpgrade = Bind<Button>("MBG/BtnUpgrade", () => WebLink.Open(m_UpgradeUrl));
    }

    protected override void OnShow()
    {
        base.OnShow();
        m_ImgClose.SetActive(!m_ForceUpgrade);
        m_TxtTip.SetText(m_ForceUpgrade ? "UIPUpgrade.forceupgradetip" : "UIPUpgrade.upgradetip");
        m_TxtInfo.Text = UIPSetting.pInfoLine;
    }
}
