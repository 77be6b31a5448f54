/*
 * Turns a spawned weapon cell into a card for one gun. Show writes the gun's figures and hides the
 * four buttons; ShowButtonFor then brings back at most one, picked by the gun and its state, so it
 * must run after Show.
 */
namespace Redoubt;

/// <summary>One card of the weapon page's carousel: a gun's figures and, on the centre card, the button that fits it.</summary>
public sealed class GunCard(SceneObject card)
{
    public readonly GunFigures m_Figures = new(card);
    public readonly Button m_BtnBuy = card.Child<Button>("BtnBuy"), m_BtnCheck = card.Child<Button>("BtnCheck");
    public readonly Button m_BtnEquip = card.Child<Button>("BtnEquip"), m_BtnUnEquip = card.Child<Button>("BtnUnEquip");

    readonly Label m_TextDesc = card.Child<Label>("TextDesc");
    readonly PlayTween m_ShowAnimation = card.Require<PlayTween>();

    public static GunCard CreateOn(Image holder) => new(Resources.Spawn("UICell/UIGunCell_H", holder.Placement)!);

    /// <summary>Fills the card, with no button.</summary>
    public void Show(int gunId)
    {
        m_Figures.Show(GunConfigMgr.GetGunConfigUnit(gunId)!);
        // These two guns never get the buy button in ShowButtonFor, so no price icon stands on
        // their cards.
        m_Figures.m_ImgPriceIcon.SetActive(gunId is not (PlayerMgr.FIRST_GUN_ID or UIPCheckIn.REWARD_GUN));
        m_TextDesc.Text = Item.Gun(gunId).pDesc;
        ShowOnly(null);
        m_ShowAnimation.Play(true);
    }

    /// <summary>
    /// The arms are tried from the top: an unowned reward gun stops at m_BtnCheck before the
    /// general arm could offer m_BtnBuy.
    /// </summary>
    public void ShowButtonFor(int gunId) => ShowOnly((gunId, UIPWeapon.StateOf(gunId)) switch
    {
        (PlayerMgr.FIRST_GUN_ID, _) => null,
        (UIPCheckIn.REWARD_GUN, GunMgr.NOT_OWNED) => m_BtnCheck,
        (_, GunMgr.NOT_OWNED) => m_BtnBuy,
        (_, GunMgr.OWNED) => m_BtnEquip,
        _ => m_BtnUnEquip,
    });

    void ShowOnly(Button? shown)
    {
        foreach (var button in (Button[])[m_BtnBuy, m_BtnCheck, m_BtnEquip, m_BtnUnEquip])
            button.SetActive(button == shown);
    }
}
