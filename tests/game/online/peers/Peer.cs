using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;

namespace Redoubt.Tests;

/// <summary>The server's end of one connection. The game runs on while it waits.</summary>
sealed class Peer(Socket socket, Action step) : IDisposable
{
    public bool HasUnread => socket.Available > 0;

    /// <summary>The next message's payload, unscrambled.</summary>
    public byte[] Receive() => Wire.Scramble(Read(BinaryPrimitives.ReadInt32BigEndian(Read(4)) - 4));

    /// <summary>The payload of the next message with this id; others are passed over.</summary>
    public byte[] Receive(int msgId)
    {
        while (true)
        {
            if (Receive() is var payload && BitConverter.ToInt32(payload) == msgId) return payload;
        }
    }

    public void Send(byte[] payload) => SendRaw(Wire.Frame(payload));

    public void SendRaw(byte[] bytes, int chunkSize = int.MaxValue)
    {
        socket.NoDelay = true;
        foreach (byte[] chunk in bytes.Chunk(chunkSize))
        {
            var sending = socket.SendAsync(chunk);
            step();
            RealIo.StepUntil(step, () => sending.IsCompleted);
        }
    }

    /// <summary>Reads an HTTP request and answers it; returns the request's first line.</summary>
    public string AnswerHttp(byte[] body, int status = 200, long? claimedLength = null) =>
        AnswerHttp($"HTTP/1.1 {status} X\r\nContent-Length: {claimedLength ?? body.Length}\r\n\r\n", body);

    /// <summary>Reads an HTTP request and answers it with this head and body; returns the request's first line.</summary>
    public string AnswerHttp(string head, byte[] body)
    {
        string request = "";
        while (!request.EndsWith("\r\n\r\n")) request += (char)Read(1)[0];
        SendRaw([.. Encoding.ASCII.GetBytes(head), .. body]);
        return request.Split('\r')[0];
    }

    /// <summary>Passes over whatever the game still sends, until it hangs up.</summary>
    public void AwaitClosed() => RealIo.StepUntil(
        step, () => socket.Poll(0, SelectMode.SelectRead) && socket.Receive(new byte[4096], SocketFlags.None, out _) == 0);

    public void Reset()
    {
        socket.LingerState = new LingerOption(true, 0);
        socket.Dispose();
    }

    public void Dispose() => socket.Dispose();

    byte[] Read(int count)
    {
        byte[] bytes = new byte[count];
        for (int read = 0; read < count; read += socket.Receive(bytes.AsSpan(read))) RealIo.StepUntil(step, () => HasUnread);
        return bytes;
    }
}
