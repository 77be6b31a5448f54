namespace Redoubt;

/// <summary>An ad whose file ships with the game.</summary>
[PrefabData]
public class LocalAdConfigUnit
{
    public int m_Id;
    public int m_Version;
    /// <summary>"video"; any other text makes an image ad.</summary>
    public string m_Type = "";
    public string m_Name = "";
    /// <summary>A file in resources/StreamingAssets.</summary>
    public string m_FileName = "";
    public string m_PackageNameAndroid = "";
    public string m_PackageNameIOS = "";
    public string m_GooglePlayAddr = "";
    public string m_AppStoreAddr = "";

    public AdUnit ToAdUnit() => new()
    {
        m_Id = m_Id,
        m_Version = m_Version,
        m_Type = m_Type == "video" ? AdUnit.TYPE_VIDEO : AdUnit.TYPE_IMAGE,
        m_Cached = true,
        m_Name = m_Name,
        m_FileName = m_FileName,
        m_PackageName = m_PackageNameAndroid,
        m_Addr = m_GooglePlayAddr,
    };
}
