namespace Redoubt;

/// <summary>The sixteen bytes that open every request to the ad server: which installation of which game is asking.</summary>
public abstract class AdServerRequest : NetData
{
    public int m_SpId = KZAds.instance.pSpId;
    public int m_GameId = KZAds.instance.pGameId;
    public ulong m_InstanceId = KZAds.instance.pInstanceId;
}
