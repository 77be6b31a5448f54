namespace Redoubt;

// The four gun slots.
public sealed partial class UIPGame
{
    const float GUN_NAME_TIP_OFFSET = 2;

    public Image[] m_ImgGuns = [], m_ImgGunKuangs = [];

    GunConfigUnit?[] m_GunConfigs = [];

    /// <summary>The slot of a gun that the guide lends for this battle, or 0.</summary>
    int m_LentGunPos;

    public Image pImgGun1 => m_ImgGuns[0];
    public Image pImgGun2 => m_ImgGuns[1];
    public Image pImgGun3 => m_ImgGuns[2];
    public Image pImgGun4 => m_ImgGuns[3];

    /// <summary>Frames slot 1 to 4; any other number frames none.</summary>
    public void SetGunSelectKuang(int gunPos)
    {
        for (int i = 0; i < m_ImgGunKuangs.Length; i++)
            m_ImgGunKuangs[i].SetActive(i + 1 == gunPos);
    }

    /// <summary>Shows a gun's icon in a slot without equipping it, as the guide does with the gun that it lends.</summary>
    public void ShowGunIcon(int gunPos, GunConfigUnit? gun)
    {
        m_ImgGuns[gunPos - 1].SetActive(gun != null);
        if (gun != null)
            m_ImgGuns[gunPos - 1].SetSprite(gun.m_Icon);
    }

    /// <summary>Takes up a gun that the player doesn't own, whose slot takes it up again until the battle ends, but is never saved.</summary>
    public void LendGun(int gunPos, GunConfigUnit gun)
    {
        m_GunConfigs[gunPos - 1] = gun;
        m_LentGunPos = gunPos;
        ShowGunIcon(gunPos, gun);
        pBattle.ChangeGun(gun, gunPos, ifInNewBie: true);
    }

    void BindGuns()
    {
        m_ImgGuns = GetChildCtrls<Image>(PlayerMgr.GUN_SLOT_CNT, slot => $"ImgBottomRight/Img{slot}");
        m_ImgGunKuangs = GetChildCtrls<Image>(PlayerMgr.GUN_SLOT_CNT, slot => $"ImgBottomRight/Img{slot}_kuang");
        BindEach(m_ImgGuns, index => SelectGun(index + 1));
    }

    void ResetGuns()
    {
        m_GunConfigs = [.. pPlayer.pEquippedGunIds.Select(GunConfigMgr.GetGunConfigUnit)];
        m_LentGunPos = 0;
        foreach (var (index, gun) in m_GunConfigs.Index())
            ShowGunIcon(index + 1, gun);
    }

    void SelectGun(int gunPos)
    {
        if (m_GunConfigs[gunPos - 1] is not { } gun)
            return;
        pBattle.ChangeGun(gun, gunPos, ifInNewBie: gunPos == m_LentGunPos);
        ToastOver(pImgGun1, GUN_NAME_TIP_OFFSET, gun.m_Name);
    }
}
