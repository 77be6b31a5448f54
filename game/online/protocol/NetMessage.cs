using System.Buffers.Binary;

namespace Redoubt;

/// <summary>One message of either service, and its frame: a big-endian total length, then the scrambled payload.</summary>
public class NetMessage
{
    public const int HEAD_SIZE = 4;

    // Each message carries the mask, because the I/O threads that unscramble it can't read the settings.
    readonly byte mMask;
    byte[]? mBackData;
    bool mEncrypt;

    public NetMessage() : this(null, false, OnlineSettings.pProtocolMask) { }

    public NetMessage(byte[]? data) : this(data, false, OnlineSettings.pProtocolMask) { }

    public NetMessage(NetMessage other) : this(other.mBackData, other.mEncrypt, other.mMask) { }

    NetMessage(byte[]? data, bool scrambled, byte mask) => (mBackData, mEncrypt, mMask) = (data, scrambled, mask);

    public byte[]? pBackData { get => mBackData; set => mBackData = value; }
    public int pBackDataSize => mBackData?.Length ?? 0;
    public int pTotalMessageSize => HEAD_SIZE + pBackDataSize;
    public bool encrypt { get => mEncrypt; set => mEncrypt = value; }

    /// <summary>The whole frame. The payload stays scrambled, so packing again gives the same bytes.</summary>
    public byte[] PackMessage()
    {
        var frame = new byte[pTotalMessageSize];
        BinaryPrimitives.WriteInt32BigEndian(frame, frame.Length);
        Encode();
        mBackData?.CopyTo(frame, HEAD_SIZE);
        return frame;
    }

    /// <summary>The first frame of the <paramref name="maxSize"/> bytes from <paramref name="beginIndex"/>, if whole.</summary>
    public static NetMessage? UnPackMessage(byte[] data, int beginIndex, int maxSize) =>
        UnPackMessage(data, beginIndex, maxSize, OnlineSettings.pProtocolMask);

    public static NetMessage? UnPackMessage(byte[] data, int beginIndex, int maxSize, byte mask)
    {
        if (beginIndex < 0 || maxSize < HEAD_SIZE)
            return null;
        if (maxSize > data.Length - beginIndex)
        {
            Log.Error("Can't Unpack because overflow.");
            return null;
        }

        var totalDataSize = ReadFrameSize(data, beginIndex);
        if (totalDataSize <= 0)
        {
            Log.Error($"totalDataSize <= 0 , totalDataSize={totalDataSize}");
            return null;
        }
        if (totalDataSize > maxSize)
            return null;

        var payload = totalDataSize > HEAD_SIZE ? data[(beginIndex + HEAD_SIZE)..(beginIndex + totalDataSize)] : null;
        var message = new NetMessage(payload, scrambled: payload != null, mask);
        message.Decode();
        return message;
    }

    public static int ReadFrameSize(byte[] data, int beginIndex) => BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(beginIndex));

    public bool Encode() => SetScrambled(true);

    public bool Decode() => SetScrambled(false);

    // The scrambler is its own inverse; only the flag tells which way it is going.
    bool SetScrambled(bool scrambled)
    {
        if (mEncrypt == scrambled || mBackData == null)
            return false;
        for (var i = 0; i < mBackData.Length; i++)
            mBackData[i] ^= i % 2 == 0 ? mMask : (byte)i;
        mEncrypt = scrambled;
        return true;
    }
}
