/*
 * NetMessageBuilder sends these fields in front of each request and reads them back in the order
 * id, player, result, so SIZE and that order must agree.
 */
namespace Redoubt;

/// <summary>The twelve bytes in front of every message body.</summary>
public class PacketHead : NetData
{
    public const int SIZE = ByteCount.UInt32 + ByteCount.UInt32 + ByteCount.Int32;

    public uint mMsgId;
    public uint mPlayerId;
    public int mResultCode;

    public uint pMsgId { get => mMsgId; set => mMsgId = value; }
    public uint pPlayerId { get => mPlayerId; set => mPlayerId = value; }
    public int pResultCode { get => mResultCode; set => mResultCode = value; }

    public int GetSize() => SIZE;
}
