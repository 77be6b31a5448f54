namespace Redoubt;

/// <summary>What every reply shares: it is read with one cursor and never sent.</summary>
public abstract class NetReply : RawNetData
{
    /// <summary>The ad service's replies answer <see cref="SetBytes"/> with where they began, not with the bytes read.</summary>
    protected virtual bool pReportsStartOffset => false;

    /// <summary>Parses the body of a message that has a head.</summary>
    /// <exception cref="InvalidDataException">The body ends before the reply's layout does.</exception>
    public static T From<T>(NetMessage message) where T : NetReply, new() =>
        NetMessageBuilder.instance.UnPackageToRawNetData(PacketHead.SIZE, message, new T())
        ?? throw new InvalidDataException("The message has no payload.");

    public sealed override int GetSize() => 0;

    public sealed override int GetBytes(byte[] data, int start) => GetSize();

    public sealed override int SetBytes(byte[] data, int start)
    {
        var cursor = new SetBytesParam(start);
        ReadFields(data, cursor);
        return pReportsStartOffset ? start : cursor.GetTotalSize();
    }

    protected abstract void ReadFields(byte[] data, SetBytesParam cursor);
}
