namespace Redoubt;

/// <summary>A client's line to one server: requests wait in its queue, and any request opens it when it is down.</summary>
public sealed class ServiceConn
{
    /// <summary>Requests kept for a line that can't open; beyond them the oldest go, as a server wants the latest.</summary>
    public const int MAX_WAITING_REQUESTS = 32;

    readonly Queue<NetMessage> m_MsgToSend = new();
    uint m_ConnId;

    public ConnState pState => NetMgr.instance.GetConnState(m_ConnId);

    public bool Is(uint connId) => connId != 0 && connId == m_ConnId;

    /// <param name="connect">Opens the connection if that is needed; an id of 0 leaves the request for the next one.</param>
    public void Send(uint msgId, NetData request, Func<uint> connect)
    {
        var message = NetMessageBuilder.instance.PackageC2GNetData(msgId, request);
        var state = pState;
        if (state == ConnState.CONNECTED && m_MsgToSend.Count == 0)
        {
            NetMgr.instance.SendTcp(m_ConnId, message);
            return;
        }

        if (m_MsgToSend.Count >= MAX_WAITING_REQUESTS)
            m_MsgToSend.Dequeue();
        m_MsgToSend.Enqueue(message);
        if (state is not (ConnState.CONNNECTING or ConnState.CONNECTED))
            m_ConnId = connect();
    }

    /// <summary>Goes on with the directory's connection. No connect event will follow, so the queue goes out now.</summary>
    public void TakeOver(ServiceConn directory)
    {
        m_ConnId = directory.m_ConnId;
        directory.m_ConnId = 0;
        if (pState == ConnState.CONNECTED)
            Flush();
    }

    /// <summary>Closes the line, whatever its state, and forgets the requests that wait for it.</summary>
    public void HangUp()
    {
        m_MsgToSend.Clear();
        var connId = m_ConnId;
        m_ConnId = 0;
        NetMgr.instance.HangUp(connId);
    }

    public void OnConnect(uint connId, bool success)
    {
        if (success && Is(connId))
            Flush();
    }

    public void OnDiscon(uint connId)
    {
        if (Is(connId))
            m_ConnId = 0;
    }

    void Flush()
    {
        while (m_MsgToSend.TryDequeue(out var message))
            NetMgr.instance.SendTcp(m_ConnId, message);
    }
}
