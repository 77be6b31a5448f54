using System.Diagnostics.CodeAnalysis;

namespace Redoubt;

/// <summary>Turns a request into a message, and a received message into its head and its reply.</summary>
public class NetMessageBuilder : Singleton<NetMessageBuilder>
{
    [return: NotNullIfNotNull(nameof(data))]
    public NetMessage? PackageC2GNetData(uint msgId, NetData? data)
    {
        if (data == null)
            return null;
        var head = new PacketHead { mMsgId = msgId, mPlayerId = PlayerMgr.instance.m_PlayerId };
        return new NetMessage([.. head.GetBytes(), .. data.GetBytes()]);
    }

    /// <summary>Null when the payload is too short for a head. Safe on any thread.</summary>
    public PacketHead? GetPacketHead(NetMessage? netMessage)
    {
        if (netMessage?.pBackData is not { } payload || payload.Length < PacketHead.SIZE)
            return null;
        var cursor = new RawNetData.SetBytesParam(0);
        return new PacketHead
        {
            mMsgId = RawNetData.Raw_SetBytes_UInt(payload, cursor),
            mPlayerId = RawNetData.Raw_SetBytes_UInt(payload, cursor),
            mResultCode = RawNetData.Raw_SetBytes_Int(payload, cursor),
        };
    }

    /// <exception cref="InvalidDataException">The body ends before the reply's layout does.</exception>
    public T? UnPackageToRawNetData<T>(int headSize, NetMessage? netMessage, T? dstData) where T : RawNetData
    {
        if (dstData == null || PayloadOf(netMessage, headSize) is not { } payload)
            return null;
        dstData.SetBytes(payload, headSize);
        return dstData;
    }

    /// <exception cref="InvalidDataException">The body ends before the object's fields do.</exception>
    public T? UnPackageToNetData<T>(int headSize, NetMessage? netMessage, T? dstData) where T : NetData
    {
        if (dstData == null || PayloadOf(netMessage, headSize) is not { } payload)
            return null;
        dstData.SetBytes(payload, headSize);
        return dstData;
    }

    static byte[]? PayloadOf(NetMessage? message, int headSize) =>
        headSize >= 0 && message is { pBackDataSize: > 0 } ? message.pBackData : null;
}
