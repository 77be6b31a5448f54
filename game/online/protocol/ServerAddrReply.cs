using System.Net;

namespace Redoubt;

/// <summary>A directory's answer to where its server is; both services begin theirs this way.</summary>
public abstract class ServerAddrReply : NetReply
{
    public readonly byte[] m_IP = new byte[4];
    public int m_Port;
    /// <summary>The directory's own connection goes on as the connection to the server.</summary>
    public bool m_IsThisConnect;
    public string? m_Host;
    public string? m_IPv6;

    public ServerAddress pAddress => new(new IPAddress(m_IP), m_Port, m_Host, IPAddress.TryParse(m_IPv6, out var v6) ? v6 : null);

    protected override void ReadFields(byte[] data, SetBytesParam cursor)
    {
        Raw_SetBytes(data, cursor, m_IP);
        m_Port = Raw_SetBytes_UShort(data, cursor);
        m_IsThisConnect = Raw_SetBytes_Byte(data, cursor) != 0;
        m_Host = Raw_SetBytes_String(data, cursor);
        m_IPv6 = Raw_SetBytes_String(data, cursor);
    }
}
