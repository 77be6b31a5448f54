using System.Net;
using System.Net.Sockets;

namespace Redoubt;

/// <summary>The network side of the cross-promotion ads: three requests, and two replies for <see cref="KZAds"/>.</summary>
public class KZAdsNet : Singleton<KZAdsNet>, INotifyNetEvent
{
    public const int DIR_PORT = 13801;

    public IPAddress m_DirAddr = OnlineSettings.pFallbackAddress;

    /// <summary>Scaled seconds before the first new attempt of a failed exchange.</summary>
    const float FIRST_RETRY_SECONDS = 3f;

    readonly ServiceTalk m_Talk = new("The ad service", FIRST_RETRY_SECONDS);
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

    ServiceConn m_DirConn => m_Talk.m_Directory;
    ServiceConn m_ASConn => m_Talk.m_Server;

    public void BeginGetServerAddrWithHostName() => AskDirectory(() =>
    {
        var net = NetMgr.instance;
        // An address is called as it is written: looked up as a name of the other family, it would give nothing.
        if (IPAddress.TryParse(DIR_HOST_NAME, out var address))
            return net.CreateTcpConnect(address, DIR_PORT);
        var family = net.m_IsIpv6 ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork;
        return net.CreateTcpConnect(DIR_HOST_NAME, DIR_PORT, family);
    });

    public void BeginGetServerAddr() => AskDirectory(new ServerAddress(m_DirAddr, DIR_PORT).Connect);

    public void BeginGetAds()
    {
        // It comes a frame after the address; a line that failed meanwhile has begun the exchange anew, and a second would run.
        if (!m_Talk.IsAwaiting(m_ASConn))
            return;
        m_Talk.Await(m_ASConn);
        SendToAdServer(KZ_ADS_MSG_ID.GET_ADS, new C2A_GetAds());
    }

    public void BeginUploadAdsStatus(AdStatusUnit s)
    {
        var request = new C2A_UploadAdsStatus { m_AdId = s.m_Id, m_ShowCnt = s.m_ShowCnt, m_ClickCnt = s.m_ClickCnt };
        SendToAdServer(KZ_ADS_MSG_ID.UPLOAD_ADS_STATUS, request);
    }

    /// <param name="deltaTime">Real seconds.</param>
    /// <returns>The scaled seconds to wait before asking the directory again, once the exchange has failed.</returns>
    public float? OnUpdate(float deltaTime) => m_Talk.Tick(deltaTime);

    public void OnConnect(uint connId, bool success) => m_Talk.OnConnect(connId, success);

    public void OnSend(uint connId, uint sendId, int size) { }

    public void OnRecv(uint connId, NetMessage msg, PacketHead? head)
    {
        // A reply that nobody waits for is dropped: an address would begin a second exchange beside the first.
        if (m_ASConn.Is(connId) && head is { mMsgId: (uint)KZ_ADS_MSG_ID.GET_ADS } && m_Talk.IsAwaiting(m_ASConn))
        {
            if (m_Talk.Read<A2C_GetAds>(msg) is { } list)
            {
                m_Talk.End();
                KZAds.instance.OnRecvAdList(list);
            }
        }
        else if (m_DirConn.Is(connId) && head is { mMsgId: (uint)KZ_ADS_MSG_ID.GET_SERVER_ADDR } && m_Talk.IsAwaiting(m_DirConn))
        {
            if (m_Talk.Read<A2C_GetServerAddr>(msg) is { } address)
                OnRecvServerAddr(address);
        }
    }

    public void OnDiscon(uint connId, string reason) => m_Talk.OnDiscon(connId, reason);

    void AskDirectory(Func<uint> connect)
    {
        m_Talk.Await(m_DirConn);
        m_DirConn.Send((uint)KZ_ADS_MSG_ID.GET_SERVER_ADDR, new C2A_GetServerAddr(), connect);
    }

    void SendToAdServer(KZ_ADS_MSG_ID id, NetData request) =>
        m_ASConn.Send((uint)id, request, new ServerAddress(m_ASAddr, m_ASPort, m_ASHost, m_ASIpv6Addr).Connect);

    void OnRecvServerAddr(A2C_GetServerAddr reply)
    {
        (m_ASAddr, m_ASPort, m_ASHost, m_ASIpv6Addr) = reply.pAddress;
        if (reply.m_IsThisConnect)
            m_ASConn.TakeOver(m_DirConn);
        // The list is asked for a frame later; until then the exchange waits on that line.
        m_Talk.Await(m_ASConn);
        KZAds.instance.OnRecvServerAddr();
    }
}
