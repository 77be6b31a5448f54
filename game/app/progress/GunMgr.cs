namespace Redoubt;

/// <summary>Tells the pages how the player stands with a gun.</summary>
public sealed class GunMgr : Singleton<GunMgr>
{
    public const int NOT_OWNED = 0, OWNED = 1, EQUIPPED = 2;

    public int GetCurGunState(int gunId)
    {
        var player = PlayerMgr.instance;
        if (!player.m_HaveGunList.Contains(gunId))
            return NOT_OWNED;

        return player.pEquippedGunIds.Contains(gunId) ? EQUIPPED : OWNED;
    }
}
