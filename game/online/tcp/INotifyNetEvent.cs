namespace Redoubt;

/// <summary>Hears, on the main thread, of all that happens on every connection, and picks its own by id.</summary>
public interface INotifyNetEvent
{
    /// <summary>A failed attempt ends here: no <see cref="OnDiscon"/> follows it.</summary>
    void OnConnect(uint connId, bool success);

    /// <summary>Comes once for each piece in which a message was written.</summary>
    void OnSend(uint connId, uint sendId, int size);

    /// <param name="head">Null when the message is too short to have one.</param>
    void OnRecv(uint connId, NetMessage msg, PacketHead? head);

    /// <param name="reason">"SendTcp", "OnRecv" or "DisConn".</param>
    void OnDiscon(uint connId, string reason);
}
