namespace Redoubt;

// Events are raised into the back list on any thread; each tick delivers the front list, then swaps the two.
public partial class NetMgr
{
    public enum EEventType
    {
        OnSend,
        OnRecv,
        OnDiscon,
        OnConnect,
    }

    readonly record struct EventInfo(EEventType mType, PDTable mParam);

    /// <summary>Far more than a service ever causes; the rest of a flood waits, so that no peer can slow a frame.</summary>
    public const int MAX_EVENTS_PER_TICK = 64;

    Queue<EventInfo> m_EventList = new();
    Queue<EventInfo> m_EventListSwitch = new();

    public void RegINotifyNetEvent(INotifyNetEvent notify)
    {
        if (!m_INotifyList.Contains(notify))
            m_INotifyList.Add(notify);
    }

    public void UnregINotifyEvent(INotifyNetEvent notify) => m_INotifyList.Remove(notify);

    /// <summary>The caller must not touch the table again: it now belongs to the main thread.</summary>
    public void AddEvent(EEventType type, PDTable param)
    {
        lock (m_MutexObjectEvent)
            m_EventListSwitch.Enqueue(new EventInfo(type, param));
    }

    void RaiseConnect(uint connId, bool success)
    {
        var param = TableFor(connId);
        param.SetBool("value", success);
        AddEvent(EEventType.OnConnect, param);
    }

    void RaiseSend(uint connId, uint sendId, int size)
    {
        var param = TableFor(connId);
        param.SetUInt("sendid", sendId);
        param.SetInt("size", size);
        AddEvent(EEventType.OnSend, param);
    }

    void RaiseRecv(uint connId, NetMessage message, PacketHead? head)
    {
        var param = TableFor(connId);
        param.SetObject("msg", message);
        param.SetObject("msg_head", head);
        AddEvent(EEventType.OnRecv, param);
    }

    void RaiseDiscon(uint connId, string reason)
    {
        var param = TableFor(connId);
        param.SetString("reason", reason);
        AddEvent(EEventType.OnDiscon, param);
    }

    static PDTable TableFor(uint connId)
    {
        var param = new PDTable();
        param.SetUInt("id", connId);
        return param;
    }

    int CountPendingEvents()
    {
        lock (m_MutexObjectEvent)
            return m_EventListSwitch.Count;
    }

    // Only the main thread touches the front list, so the listeners run with no lock held and may call the client.
    void NotifyEvent()
    {
        for (var left = MAX_EVENTS_PER_TICK; left > 0 && m_EventList.TryDequeue(out var info); left--)
        {
            try
            {
                // A copy, as a listener may register or unregister one.
                foreach (var listener in m_INotifyList.ToArray())
                    Deliver(info.mType, info.mParam, listener);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    static void Deliver(EEventType type, PDTable param, INotifyNetEvent listener)
    {
        var id = param.GetUInt("id");
        switch (type)
        {
            case EEventType.OnSend:
                listener.OnSend(id, param.GetUInt("sendid"), param.GetInt("size"));
                break;
            case EEventType.OnRecv:
                listener.OnRecv(id, param.GetObject<NetMessage>("msg")!, param.GetObject<PacketHead>("msg_head"));
                break;
            case EEventType.OnDiscon:
                listener.OnDiscon(id, param.GetString("reason"));
                break;
            case EEventType.OnConnect:
                listener.OnConnect(id, param.GetBool("value"));
                break;
        }
    }

    void SwitchEvent()
    {
        lock (m_MutexObjectEvent)
            (m_EventList, m_EventListSwitch) = (m_EventListSwitch, m_EventList);
    }
}
