namespace Redoubt;

/// <summary>Asks the ad directory where the ad server is.</summary>
public class C2A_GetServerAddr : NetData
{
    public int m_SpId = KZAds.instance.pSpId;
    public byte m_Lang;
    public int m_GameId = KZAds.instance.pGameId;
    public int m_VersionCode;
}
