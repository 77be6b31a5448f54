/*
 * Reads the ad server's list reply: the install id, a one-byte count, then that many ads, so at
 * most 255. KZAdsNet hands the result to KZAds.OnRecvAdList.
 */
namespace Redoubt;

/// <summary>The install id that the ad server assigns, and its complete list of ads.</summary>
public class A2C_GetAds : NetReply
{
    public ulong m_InstanceId;
    public readonly List<AdUnit> m_AdList = [];

    protected override bool pReportsStartOffset => true;

    protected override void ReadFields(byte[] data, SetBytesParam cursor)
    {
        m_InstanceId = Raw_SetBytes_UInt64(data, cursor);
        for (int left = Raw_SetBytes_Byte(data, cursor); left > 0; left--)
        {
            // Initializers run from top to bottom, so their order is the wire order and must not
            // change.
            var ad = new AdUnit
            {
                m_Id = Raw_SetBytes_Int(data, cursor),
                m_Version = Raw_SetBytes_Int(data, cursor),
                m_Type = Raw_SetBytes_Byte(data, cursor),
                m_Name = AdUnit.ShortName(Raw_SetBytes_String(data, cursor) ?? ""),
                m_PackageName = Raw_SetBytes_String(data, cursor) ?? "",
                m_Addr = Raw_SetBytes_String(data, cursor) ?? "",
                m_Url = Raw_SetBytes_String(data, cursor) ?? "",
            };
            // The name is built from the type, id and link, so those must be read first.
            if (ad.m_Url != "")
                ad.m_FileName = AdFiles.NameFor(ad);
            m_AdList.Add(ad);
        }
    }
}
