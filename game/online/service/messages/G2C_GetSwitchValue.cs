/*
 * Reads a 64-bit value, a counted list of ints and six strings, in that order, through one cursor,
 * so moving a read shifts what the later ones get. A string that reads as null is stored as empty.
 */
namespace Redoubt;

/// <summary>The switch values and ad unit ids; the head carries the player id that the service assigns.</summary>
public class G2C_GetSwitchValue : NetReply
{
    public ulong m_SwitchValueBools;
    public readonly List<int> m_SwitchValueNumbers = [];
    public string m_AdNetBanner = "";
    public string m_AdNetInterstitial = "";
    public string m_AdNetRewarded = "";
    public string m_AdNetNative = "";
    public string m_VidNet = "";
    public string m_AuxNetInterstitial = "";

    protected override void ReadFields(byte[] data, SetBytesParam cursor)
    {
        m_SwitchValueBools = Raw_SetBytes_UInt64(data, cursor);
        // The count precedes its numbers: 3 makes three ints follow, while 0 or less reads none.
        for (int left = Raw_SetBytes_Short(data, cursor); left > 0; left--)
            m_SwitchValueNumbers.Add(Raw_SetBytes_Int(data, cursor));
        m_AdNetBanner = Raw_SetBytes_String(data, cursor) ?? "";
        m_AdNetInterstitial = Raw_SetBytes_String(data, cursor) ?? "";
        m_AdNetRewarded = Raw_SetBytes_String(data, cursor) ?? "";
        m_AdNetNative = Raw_SetBytes_String(data, cursor) ?? "";
        m_VidNet = Raw_SetBytes_String(data, cursor) ?? "";
        m_AuxNetInterstitial = Raw_SetBytes_String(data, cursor) ?? "";
    }
}
