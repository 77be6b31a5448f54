using System.Net.Sockets;

namespace Redoubt;

public partial class NetMgr
{
    /// <summary>One connection, with its send queue and the bytes of the frame that is arriving.</summary>
    sealed class Conn(uint id, Socket socket, int receiveSize)
    {
        public readonly uint m_Id = id;
        public readonly Socket m_Socket = socket;
        public ConnState m_State;
        /// <summary>Real seconds.</summary>
        public double m_BeginConnectingTime;

        /// <summary>The first block is the one in flight.</summary>
        public readonly Queue<SendBlock> m_SendBufferList = new();
        public long m_UnsentBytes;

        public readonly byte[] m_ReceiveBuff = new byte[receiveSize];
        public readonly byte[] m_PacketBuff = new byte[2 * receiveSize];
        public int m_PacketBuffOffset;
        /// <summary>No receive is running, because the main thread has to catch up first.</summary>
        public bool m_IsReceiveHeld;

        public int m_ReceiveBuffSize => m_ReceiveBuff.Length;
        public int m_PacketBuffSize => m_PacketBuff.Length;

        public void Close()
        {
            try
            {
                // Without this, closing under a running receive resets the connection, and the last report may be lost.
                if (m_Socket.Connected)
                    m_Socket.Shutdown(SocketShutdown.Both);
            }
            catch (SocketException)
            {
                // The peer has gone first.
            }
            m_Socket.Dispose();
        }
    }

    /// <summary>A frame to send, or what is left of it.</summary>
    sealed class SendBlock(uint id, uint connId, byte[] data)
    {
        public readonly uint m_ID = id;
        public readonly uint m_ConnId = connId;
        public byte[] m_Data = data;
    }

    // An operation names its connection by id, because the connection may be gone when it ends.
    readonly record struct ConnectParam(uint m_ConnId, Socket m_Socket);

    readonly record struct SendParam(int m_SendSize, uint m_ConnId, Socket m_Socket);

    readonly record struct ReceiveParam(int m_ReceiveSize, uint m_ConnId, Socket m_Socket);

    readonly record struct DisconnectParam(uint m_ConnId);
}
