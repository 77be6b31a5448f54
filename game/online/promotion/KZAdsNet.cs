using System.Net;
using System.Net.Sockets;

namespace Redoubt;

/// <summary>The network side of the cross-promotion ads: three requests, and two replies for <see cref="KZAds"/>.</summary>
public class KZAdsNet : Singleton<KZAdsNet>, INotifyNetEvent
{
    public const int DIR_PORT = 13801;

    public IPAddress m_DirAddr = OnlineSettings.pFallbackAddress;

    readonly ServiceConn m_DirConn = new();
    readonly ServiceConn m_ASConn = new();
    IPAddress? m_ASAddr;
    IPAddress? m_ASIpv6Addr;
    string? m_ASHost;
    int m_ASPort;

    public KZAdsNet() => NetMgr.instance.RegINotifyNetEvent(this);

    public static string DIR_HOST_NAME => OnlineSettings.pAdHost;

    public IPAddress? pASAddr => m_ASAddr;
    public IPAddress? pASIpv6Addr => m_ASIpv6Addr;
    public string? pASHost => m_ASHost;
    public int pASPort => m_ASPort;

    public void BeginGetServerAddrWithHostName() => AskDirectory(() =>
    {
        var family = NetMgr.instance.m_IsIpv6 ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork;
        return NetMgr.instance.CreateTcpConnect(DIR_HOST_NAME, DIR_PORT, family);
    });

    public void BeginGetServerAddr() => AskDirectory(new ServerAddress(m_DirAddr, DIR_PORT).Connect);

    public void BeginGetAds() => SendToAdServer(KZ_ADS_MSG_ID.GET_ADS, new C2A_GetAds());

    public void BeginUploadAdsStatus(AdStatusUnit s)
    {
        var request = new C2A_UploadAdsStatus { m_AdId = s.m_Id, m_ShowCnt = s.m_ShowCnt, m_ClickCnt = s.m_ClickCnt };
        SendToAdServer(KZ_ADS_MSG_ID.UPLOAD_ADS_STATUS, request);
    }

    public void OnUpdate(float deltaTime) { }

    public void OnConnect(uint connId, bool success)
    {
        m_DirConn.OnConnect(connId, success);
        m_ASConn.OnConnect(connId, success);
    }

    public void OnSend(uint connId, uint sendId, int size) { }

    public void OnRecv(uint connId, NetMessage msg, PacketHead? head)
    {
        if (m_ASConn.Is(connId) && head is { mMsgId: (uint)KZ_ADS_MSG_ID.GET_ADS })
            KZAds.instance.OnRecvAdList(NetReply.From<A2C_GetAds>(msg));
        else if (m_DirConn.Is(connId) && head is { mMsgId: (uint)KZ_ADS_MSG_ID.GET_SERVER_ADDR })
            OnRecvServerAddr(NetReply.From<A2C_GetServerAddr>(msg));
    }

    public void OnDiscon(uint connId, string reason)
    {
        m_DirConn.OnDiscon(connId);
        m_ASConn.OnDiscon(connId);
    }

    void AskDirectory(Func<uint> connect) =>
        m_DirConn.Send((uint)KZ_ADS_MSG_ID.GET_SERVER_ADDR, new C2A_GetServerAddr(), connect);

    void SendToAdServer(KZ_ADS_MSG_ID id, NetData request) =>
        m_ASConn.Send((uint)id, request, new ServerAddress(m_ASAddr, m_ASPort, m_ASHost, m_ASIpv6Addr).Connect);

    void OnRecvServerAddr(A2C_GetServerAddr reply)
    {
        (m_ASAddr, m_ASPort, m_ASHost, m_ASIpv6Addr) = reply.pAddress;
        if (reply.m_IsThisConnect)
            m_ASConn.TakeOver(m_DirConn);
        KZAds.instance.OnRecvServerAddr();
    }
}
