namespace Redoubt;

/// <summary>A gun's name, picture, figures and price, as the ready panel and the weapon cards show them.</summary>
public sealed class GunFigures(SceneObject card)
{
    public readonly Label m_TextGunName = card.Child<Label>("TextName");
    public readonly Image m_ImgGunIcon = card.Child<Image>("IconGun");
    public readonly Label m_TextGunDamage = card.Child<Label>("P1/TextParam");
    public readonly Label m_TextGunFireRate = card.Child<Label>("P2/TextParam");
    public readonly Label m_TextGunCritical = card.Child<Label>("P3/TextParam");
    public readonly Label m_TextGunDizzy = card.Child<Label>("P4/TextParam");
    public readonly Label m_TextGunName_P5 = card.Child<Label>("P5/Text");
    public readonly Label m_TextGunParam_P5 = card.Child<Label>("P5/TextParam");
    public readonly Image m_ImgPriceIcon = card.Child<Image>("IconCoin");
    public readonly Label m_TextGunPirce = card.Child<Label>("IconCoin/Text");

    /// <summary>Whole percent, cut off. Goes through decimal because the float of 0.53 lies just below it.</summary>
    public static string Percent(float fraction) => $"{(int)((decimal)fraction * 100)}%";

    /// <summary>A gun fires at most once a step, however short its time between two shots: one of no time is not endless.</summary>
    public static float ShotsPerSecond(GunConfigUnit gun) => 1 / Math.Max(gun.m_FireRate, World.StepSeconds);

    public void Show(GunConfigUnit gun)
    {
        m_TextGunName.Text = gun.m_Name;
        m_ImgGunIcon.SetSprite(gun.m_IconDisplay);
        m_TextGunDamage.Text = GameConfig.FormatCount(gun.m_Damage);
        m_TextGunFireRate.Text = $"{ShotsPerSecond(gun):F2}";
        m_TextGunCritical.Text = Percent(gun.m_Critical);
        m_TextGunDizzy.Text = Percent(gun.m_DizzyOdds);
        ShowSpecial(gun);

        var price = new Item(gun.m_PriceId, gun.m_PriceNum);
        price.ShowOn(m_ImgPriceIcon);
        m_TextGunPirce.Text = price.pShownCount;
    }

    void ShowSpecial(GunConfigUnit gun)
    {
        var (textId, value) = gun switch
        {
            { m_BoomDamage: > 0 } => ("Burst.text", GameConfig.FormatCount(gun.m_BoomDamage)),
            { m_ThroughOdds: [> 0 and var odds, ..] } => ("Through.text", Percent(odds)),
            _ => (null, ""),
        };
        m_TextGunName_P5.Placement.Parent!.SetActive(textId != null);
        if (textId is null)
            return;
        m_TextGunName_P5.Text = GameConfig.GetString(textId) + ":";
        m_TextGunParam_P5.Text = value;
    }
}
