/*
 * Copies the player's progress, wallet, ad counts and guns into fields for one status report,
 * which KZGame.BeginUploadPlayerStatus makes and sends. The constructor takes the values from the
 * live managers and the device model, so later changes need a new object. Each array has a count
 * beside it that must match its length.
 */
namespace Redoubt;

/// <summary>A snapshot of the player's state, taken when it is made. It gets no reply.</summary>
public class C2G_UploadPlayerStatus : GameRequest
{
    public short m_DeviceLen;
    public byte[] m_Device = [];
    /// <summary>
    /// Stays 0 to match the empty m_Reserved.
    /// </summary>
    public short m_ReservedLen;
    public byte[] m_Reserved = [];
    /// <summary>0 not answered, 1 liked, -1 disliked.</summary>
    public short m_Rate;
    public int m_Coin;
    public uint m_CoinAcc;
    public int m_Diamond;
    public uint m_DiamondAcc;
    public int m_ReviveAdCnt;
    public int m_ReviveCnt;
    public int m_DoubleCoinCnt;
    public int m_GameOverAdShowCnt;
    public int m_AdNetShowCnt;
    public int m_VidNetShowCnt;
    public int m_AuxNetShowCnt;
    public int m_PlayCnt;
    public int m_WinCnt;
    public int m_EnterGameCnt;
    public short m_GunCnt;
    public short[]? m_GunIdList;
    public short m_SkillTotalLvl;
    public short m_CheckInTotalDays;
    public short m_LastUnlockStageId;
    public short m_TotalAchievementPoints;

    public C2G_UploadPlayerStatus()
    {
        var player = PlayerMgr.instance;
        SetDevice(Device.Model);
        // Any stored value but 0 and 1 is sent as -1, so a 2 goes out as a dislike.
        m_Rate = (short)(player.m_Rate is 0 or 1 ? player.m_Rate : -1);
        m_Coin = (int)player.m_CoinNum;
        m_CoinAcc = player.m_CoinAcc;
        m_Diamond = (int)player.m_DiamondNum;
        m_DiamondAcc = player.m_DiamondAcc;
        m_ReviveAdCnt = player.m_ReviveAdCount;
        m_ReviveCnt = player.m_ReviveCount;
        m_DoubleCoinCnt = player.m_DoubleRewardCount;
        m_GameOverAdShowCnt = player.m_GameOverShowAdCnt;
        m_AdNetShowCnt = player.m_AdNetShowCount;
        m_VidNetShowCnt = player.m_VidNetShowCount;
        m_AuxNetShowCnt = player.m_AuxNetAdShowCount;
        m_PlayCnt = player.m_PlayCount;
        m_WinCnt = player.m_WinCount;
        m_EnterGameCnt = player.m_EnterGameCount;
        m_GunCnt = (short)player.m_HaveGunList.Count;
        // No guns gives null, not an empty array. Each id is narrowed to 16 bits, so ids must not
        // exceed 32767.
        m_GunIdList = m_GunCnt == 0 ? null : [.. player.m_HaveGunList.Select(id => (short)id)];
        m_SkillTotalLvl = (short)(player.m_Skill_1_lv + player.m_Skill_2_lv + player.m_Skill_3_lv
            + player.m_Skill_4_lv + player.m_Skill_5_lv + player.m_Skill_6_lv);
        m_CheckInTotalDays = (short)player.m_CheckInTotalDays;
        m_LastUnlockStageId = (short)GameMgr.instance.GetLastUnlockStageId();
        m_TotalAchievementPoints = (short)AchievementMgr.instance.m_FinishAchievementCnt;
        Log.Warning($"gun cnt:{m_GunCnt}");
    }

    /// <summary>The name travels as UTF-8 with a closing 0 byte, which its length counts.</summary>
    public void SetDevice(string? device)
    {
        device ??= "";
        // The extra byte holds the closing 0: abc takes 4 bytes, and m_DeviceLen becomes 4. A null
        // name counts as empty and still takes 1 byte.
        m_Device = new byte[StringHelper.ToUTF8Byte(device).Length + 1];
        m_DeviceLen = (short)m_Device.Length;
        StringHelper.ToUTF8ByteWithEnd(device, m_Device);
    }
}
