namespace Redoubt;

/// <summary>What every reply shares: it is read with one cursor and never sent.</summary>
public abstract class NetReply : RawNetData
{
    /// <summary>Parses the body of a message that has a head.</summary>
    /// <exception cref="InvalidDataException">The body ends before the reply's layout does.</exception>
    public static T From<T>(NetMessage message) where T : NetReply, new() =>
        NetMessageBuilder.instance.UnPackageToRawNetData(PacketHead.GetSize(), message, new T())
        ?? throw new InvalidDataException("The message has no payload.");

    public sealed override int GetSize() => 0;

    public sealed override int GetBytes(byte[] data, int start) => GetSize();

    public override int SetBytes(byte[] data, int start)
    {
        var cursor = new SetBytesParam(start);
        ReadFields(data, cursor);
        return cursor.GetTotalSize();
    }

    protected abstract void ReadFields(byte[] data, SetBytesParam cursor);
}
