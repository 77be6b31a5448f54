namespace Redoubt;

/// <summary>The nine bytes that open every request to the game service: which build is asking.</summary>
public abstract class GameRequest : NetData
{
    public int m_SpId = (int)MainObj.instance.SP_ID;
    public byte m_Lang;
    public int m_VersionCode = MainObj.instance.VERSION_CODE;
}
