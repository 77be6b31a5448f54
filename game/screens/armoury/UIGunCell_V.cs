namespace Redoubt;

/// <summary>One gun in the weapon page's list, with a lock until it is owned and a mark while it is equipped.</summary>
public sealed class UIGunCell_V : ListCell<UIPWeapon>
{
    const float SELECTION_DELAY = 0.1f;

    public Label m_GunName = null!;
    public Image m_GunIcon = null!, m_LockIcon = null!, m_ImgSelect = null!;
    public GunConfigUnit m_GunConfig = null!;

    public Label pGunName { get => m_GunName; set => m_GunName = value; }
    public Image pGunIcon => m_GunIcon;
    public Image pLockIcon { get => m_LockIcon; set => m_LockIcon = value; }
    public Image pImgSelect { get => m_ImgSelect; set => m_ImgSelect = value; }
    public GunConfigUnit pGunConfig { get => m_GunConfig; set => m_GunConfig = value; }

    bool pIsSelected => m_Idx == pPage.m_SelectIdx;

    public override void ScrollCellIndex(int idx)
    {
        m_GunConfig = pPage.m_ShowingGunConfigList[idx];
        base.ScrollCellIndex(idx);
    }

    public override void RefreshCell()
    {
        m_GunName.Text = m_GunConfig.m_Name;
        Item.Gun(m_GunConfig.m_Id).ShowOn(m_GunIcon);
        RefreshSelection();
        RefreshMarks();
    }

    /// <summary>Guns have no technology steps, so a cell has nothing to show for one.</summary>
    public void SetCellUI(int techId)
    {
    }

    public void RefreshMarks()
    {
        int state = UIPWeapon.StateOf(m_GunConfig.m_Id);
        m_LockIcon.SetActive(state == GunMgr.NOT_OWNED);
        m_ImgSelect.SetActive(state == GunMgr.EQUIPPED);
    }

    public void RefreshSelection()
    {
        Require<Image>().SetSprite("btn_gun_noselect");
        if (!pIsSelected)
            return;

        // Asked again after the delay, since by then the list may have given the cell to another gun.
        GameConfig.instance.DelayDo(SELECTION_DELAY, () =>
        {
            if (this.IsAlive() && pIsSelected)
                Require<Image>().SetSprite("btn_gun_select");
        });
    }

    public override void OnClick(PointerEvent eventData, SceneObject go)
    {
        // The list is about to scroll another gun under the pointer.
        Pages.IgnoreDoubleClick();
        pPage.m_SelectIdx = m_Idx;
        pPage.ShowAndHideOther();
        pPage.ShowMiddleGunBG(m_GunConfig.m_Id);
    }

    protected override void Wake()
    {
        m_GunName = Owner.Child<Label>("TextGun");
        m_GunIcon = Owner.Child<Image>("IconGun");
        m_LockIcon = Owner.Child<Image>("ImgLock");
        m_ImgSelect = Owner.Child<Image>("ImgSelect");
        ListenTo(Owner);
    }
}
