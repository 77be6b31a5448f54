/*
 * Runs the exchange with the game service as a chain. DoInit starts CorConnect, which resolves the
 * directory's name and asks it for the server's address; OnRecv hands that reply to
 * OnRecvServerAddr, which asks the server for the switch values, and OnRecvSwitchValue ends the
 * exchange. m_Talk holds both connections and knows which one is awaited. When its Tick returns a
 * pause, Update begins the chain again from CorConnect. Status reports go to the server outside
 * this chain.
 */
using System.Net;

namespace Redoubt;

/// <summary>The client of the game service: it finds the server, fetches the switches and reports the player's state.</summary>
public partial class KZGame : ComponentSingleton<KZGame>, INotifyNetEvent
{
    public const int DIR_PORT = 13950;
    const float OFFLINE_RETRY_SECONDS = 3f;
    const float MIN_UPLOAD_INTERVAL = 1f;

    readonly ServiceTalk m_Talk = new("The game service", OFFLINE_RETRY_SECONDS);
    /// <summary>
    /// Starts as the fallback for a name that can't be resolved; a later failure keeps the last
    /// address found.
    /// </summary>
    IPAddress m_DirAddr = OnlineSettings.pFallbackAddress;
    IPAddress? m_GSAddr;
    IPAddress? m_GSIpv6Addr;
    string? m_GSHost;
    int m_GSPort;
    bool m_Resolving;
    double m_UploadPlayerStatusLastTime;
    /// <summary>The result code of the update news shown in this run, so that a retried exchange doesn't show it again.</summary>
    int m_AnnouncedUpgrade;

    public static string DIR_HOST_NAME => OnlineSettings.pGameHost;

    public IPAddress? pGSAddr => m_GSAddr;
    public IPAddress? pGSIpv6Addr => m_GSIpv6Addr;
    public string? pGSHost => m_GSHost;
    public int pGSPort => m_GSPort;

    ServiceConn m_DirConn => m_Talk.m_Directory;
    ServiceConn m_GSConn => m_Talk.m_Server;

    public static void DoInit()
    {
        if (!pExists)
            CreateInstance().StartRoutine(instance.CorConnect(0));
    }

    /// <param name="force">Without it, a report within a second of the last one is dropped.</param>
    public void BeginUploadPlayerStatus(bool force)
    {
        if (!force && Time.RealNow - m_UploadPlayerStatusLastTime < MIN_UPLOAD_INTERVAL)
            return;
        // A forced report sets the time too, so an unforced one within the next second is dropped,
        // not queued.
        m_UploadPlayerStatusLastTime = Time.RealNow;
        SendToGameServer(MSG_ID.UPLOAD_PLAYER_STATUS, new C2G_UploadPlayerStatus());
    }

    public void OnConnect(uint connId, bool success) => m_Talk.OnConnect(connId, success);

    public void OnSend(uint connId, uint sendId, int size) { }

    public void OnRecv(uint connId, NetMessage msg, PacketHead? head)
    {
        // A reply that nobody waits for is dropped: an address would begin a second exchange beside the first.
        if (m_GSConn.Is(connId) && head is { mMsgId: (uint)MSG_ID.GET_SWITCH_VALUE } && m_Talk.IsAwaiting(m_GSConn))
        {
            if (m_Talk.Read<G2C_GetSwitchValue>(msg) is { } switches)
                OnRecvSwitchValue(head, switches);
        }
        else if (m_DirConn.Is(connId) && head is { mMsgId: (uint)MSG_ID.GET_GAME_SERVER_ADDR } && m_Talk.IsAwaiting(m_DirConn))
        {
            if (m_Talk.Read<Dir2C_GetServerAddr>(msg) is { } address)
                OnRecvServerAddr(head, address);
        }
    }

    public void OnDiscon(uint connId, string reason) => m_Talk.OnDiscon(connId, reason);

    protected override void Update()
    {
        if (m_Talk.Tick(Time.RealDelta) is { } pause)
            StartRoutine(CorConnect(pause));
    }

    IEnumerator CorConnect(float delay)
    {
        yield return null;
        yield return NetWait.SecondsOrFrame(delay);
        var net = NetMgr.instance;
        net.RegINotifyNetEvent(this);
        yield return NetWait.UntilReachable(OFFLINE_RETRY_SECONDS);

        // Set before the request, because OnResolveCB clears it; set afterwards, it could
        // overwrite an early answer and leave the loop below waiting for good.
        m_Resolving = true;
        // The request is repeated once a frame until the resolver returns true.
        while (!net.pDNSResolver.BeginResolveDNS(DIR_HOST_NAME, OnResolveCB))
            yield return null;
        while (m_Resolving)
            yield return null;
        BeginGetServerAddr();
    }

    void OnResolveCB(string hostName, IPHostEntry? entry)
    {
        m_DirAddr = DNSResolver.PickAddress(entry) ?? m_DirAddr;
        m_Resolving = false;
    }

    void BeginGetServerAddr()
    {
        var directory = new ServerAddress(m_DirAddr, DIR_PORT, DIR_HOST_NAME);
        // OnRecv takes the address only while this connection is awaited, so the wait is set
        // before the request goes out.
        m_Talk.Await(m_DirConn);
        m_DirConn.Send((uint)MSG_ID.GET_GAME_SERVER_ADDR, new C2Dir_GetServerAddr(), directory.Connect);
    }

    void BeginGetSwitchValue() => SendToGameServer(MSG_ID.GET_SWITCH_VALUE, new C2G_GetSwitchValue());

    /// <summary>
    /// The address is built from the fields at each call, so OnRecvServerAddr must fill them before
    /// it asks for the switches.
    /// </summary>
    void SendToGameServer(MSG_ID id, NetData request) =>
        m_GSConn.Send((uint)id, request, new ServerAddress(m_GSAddr, m_GSPort, m_GSHost, m_GSIpv6Addr).Connect);

    void OnRecvServerAddr(PacketHead head, Dir2C_GetServerAddr reply)
    {
        var code = head.mResultCode;
        // The same code on a retry is skipped, while a change from optional to forced shows the
        // page again.
        if (code is Dir2C_GetServerAddr.RESULT_FORCED_UPGRADE or Dir2C_GetServerAddr.RESULT_OPTIONAL_UPGRADE
            && code != m_AnnouncedUpgrade)
        {
            m_AnnouncedUpgrade = code;
            StartRoutine(CorTryShowUpgradePage(code, reply.m_UpgradeUrl ?? ""));
        }
        // A forced upgrade stops here, so no server address is stored and no switches are asked
        // for; an optional one goes on to the server.
        if (code == Dir2C_GetServerAddr.RESULT_FORCED_UPGRADE)
        {
            m_Talk.End();
            return;
        }

        (m_GSAddr, m_GSPort, m_GSHost, m_GSIpv6Addr) = reply.pAddress;
        // The take-over comes before the wait and the send, so that the switch request can go out
        // on the directory's connection.
        if (reply.m_IsThisConnect)
            m_GSConn.TakeOver(m_DirConn);
        m_Talk.Await(m_GSConn);
        BeginGetSwitchValue();
    }

    public static IEnumerator CorTryShowUpgradePage(int code, string upgradeUrl)
    {
        // Never over the loading page, nor over a battle, which would go on behind it.
        while (GameStateMgr.instance.GetTopActiveGameState() is null or GSBlank
            || Pages.FindVisible<UIPLoading>() != null || GameMgr.instance.m_Gaming)
        {
            // The conditions are tested anew on each frame, and the page opens once none of them
            // holds.
            yield return null;
        }
        UIPUpgrade.ShowWithData(code == Dir2C_GetServerAddr.RESULT_FORCED_UPGRADE, upgradeUrl);
    }
}
