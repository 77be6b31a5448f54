using System.Net.Sockets;

namespace Redoubt;

// Sending: in order, one block of a connection at a time. A send that fails closes the connection.
public partial class NetMgr
{
    /// <summary>A peer that leaves this much unread behind the frame in flight has stopped reading, and is dropped.</summary>
    public const int MAX_UNSENT_BYTES = 4 << 20;

    /// <summary>The system's send operation, which tells how many of the bytes it has written.</summary>
    public Func<Socket, byte[], Task<int>> pSocketSend { get; set; } = (socket, data) => socket.SendAsync(data);

    /// <returns>Whether the message was accepted. A connection that is not connected is closed by the attempt.</returns>
    public bool SendTcp(uint connId, NetMessage? message)
    {
        if (message == null)
            return false;
        lock (m_MutexObjectSocket)
        {
            if (!m_ConnDic.TryGetValue(connId, out var conn))
                return false;
            if (conn.m_State != ConnState.CONNECTED)
            {
                Drop(conn, "SendTcp");
                return false;
            }

            var frame = message.PackMessage();
            if (conn.m_SendBufferList.Count > 0 && conn.m_UnsentBytes + frame.Length > MAX_UNSENT_BYTES)
            {
                Log.Warning($"The peer of connection {connId} has left {conn.m_UnsentBytes} bytes unread.");
                Drop(conn, "SendTcp");
                return false;
            }

            conn.m_UnsentBytes += frame.Length;
            conn.m_SendBufferList.Enqueue(new SendBlock(++m_SendIdSeed, connId, frame));
            if (conn.m_SendBufferList.Count == 1)
                SendFirstBlock(conn, "SendTcp BeginSend ");
            return true;
        }
    }

    void SendFirstBlock(Conn conn, string failure)
    {
        var data = conn.m_SendBufferList.Peek().m_Data;
        var param = new SendParam(data.Length, conn.m_Id, conn.m_Socket);
        if (!TryBegin(failure, () => pSocketSend(conn.m_Socket, data), ended => OnSendCallback(ended, param)))
            Drop(conn, "SendTcp");
    }

    void OnSendCallback(Task<int> ended, SendParam param)
    {
        if (!m_ConnDic.TryGetValue(param.m_ConnId, out var conn))
        {
            TryEnd(ended, "OnSendCallback EndSend connIns already gone ");
            if (!m_IsDestroyed)
                Log.Warning("OnSendCallback EndSend connIns already gone");
        }
        else if (!param.m_Socket.Connected)
        {
            TryEnd(ended, "OnSendCallback EndSend not connected ");
            Log.Warning("OnSendCallback already disconnect");
            DropUnlessClosing(conn, "SendTcp");
        }
        else if (TryEnd(ended, "OnSendCallback EndSend "))
        {
            OnWritten(conn, ended.Result);
        }
        else
        {
            DropUnlessClosing(conn, "SendTcp");
        }
    }

    void OnWritten(Conn conn, int size)
    {
        var block = conn.m_SendBufferList.Peek();
        conn.m_UnsentBytes -= size;
        RaiseSend(block.m_ConnId, block.m_ID, size);
        if (size < block.m_Data.Length)
        {
            block.m_Data = block.m_Data[size..];
            SendFirstBlock(conn, "OnSendCallback BeginSend 1 ");
            return;
        }

        conn.m_SendBufferList.Dequeue();
        if (conn.m_SendBufferList.Count > 0)
            SendFirstBlock(conn, "OnSendCallback BeginSend 2 ");
    }

    // A graceful close cuts the running operations short itself, and reports its own reason when it is through.
    void DropUnlessClosing(Conn conn, string reason)
    {
        if (conn.m_State != ConnState.DISCONNECTING)
            Drop(conn, reason);
    }
}
