namespace Redoubt;

// Receiving: the stream is cut into frames, and a length that no frame can have closes the connection.
public partial class NetMgr
{
    /// <summary>With this many events undelivered, reading waits, so a flood backs up at its sender and not in memory.</summary>
    const int MAX_PENDING_EVENTS = 256;

    bool BeginReceive(Conn conn, string failure)
    {
        var param = new ReceiveParam(conn.m_ReceiveBuffSize, conn.m_Id, conn.m_Socket);
        return TryBegin(failure, () => conn.m_Socket.ReceiveAsync(conn.m_ReceiveBuff), ended => OnRecvCallback(ended, param));
    }

    void OnRecvCallback(Task<int> ended, ReceiveParam param)
    {
        if (!m_ConnDic.TryGetValue(param.m_ConnId, out var conn))
            TryEnd(ended, "OnRecv connIns gone ");
        else if (TryEnd(ended, null) && ended.Result > 0 && TryReassemble(conn, conn.m_ReceiveBuff.AsSpan(0, ended.Result)))
            ReceiveOrHold(conn);
        else
            DropUnlessClosing(conn, "OnRecv");
    }

    void ReceiveOrHold(Conn conn)
    {
        conn.m_IsReceiveHeld = CountPendingEvents() >= MAX_PENDING_EVENTS;
        if (!conn.m_IsReceiveHeld && !BeginReceive(conn, "OnRecv BeginReceive "))
            DropUnlessClosing(conn, "OnRecv");
    }

    void ResumeHeldReceives()
    {
        foreach (var conn in m_ConnDic.Values)
        {
            if (conn.m_IsReceiveHeld)
                ReceiveOrHold(conn);
        }
    }

    // A chunk that doesn't fit goes in by pieces: a full buffer always holds a whole frame, whose removal makes room.
    bool TryReassemble(Conn conn, ReadOnlySpan<byte> chunk)
    {
        while (!chunk.IsEmpty)
        {
            var fitting = Math.Min(chunk.Length, conn.m_PacketBuffSize - conn.m_PacketBuffOffset);
            chunk[..fitting].CopyTo(conn.m_PacketBuff.AsSpan(conn.m_PacketBuffOffset));
            conn.m_PacketBuffOffset += fitting;
            chunk = chunk[fitting..];
            if (!TryRaiseWholeFrames(conn))
                return false;
        }
        return true;
    }

    bool TryRaiseWholeFrames(Conn conn)
    {
        var buffer = conn.m_PacketBuff;
        var start = 0;
        while (NetMessage.UnPackMessage(buffer, start, conn.m_PacketBuffOffset - start, m_ProtocolMask) is { } message)
        {
            start += message.pTotalMessageSize;
            RaiseRecv(conn.m_Id, message, m_Builder.GetPacketHead(message));
        }
        buffer.AsSpan(start..conn.m_PacketBuffOffset).CopyTo(buffer);
        conn.m_PacketBuffOffset -= start;

        if (conn.m_PacketBuffOffset < NetMessage.HEAD_SIZE)
            return true;
        var nextSize = NetMessage.ReadFrameSize(buffer, 0);
        return nextSize > 0 && nextSize <= conn.m_PacketBuffSize;
    }
}
