/*
 * Reads three consecutive 80-byte fields and keeps them as raw bytes, which the getters decode
 * anew at each call.
 */
namespace Redoubt;

/// <summary>The reply to <see cref="C2Dir_GetAdsId"/>: three ids, each in a field of fixed size.</summary>
public class Dir2C_GetAdsId : NetReply
{
    const int ID_SIZE = 80;

    public readonly byte[] mAdNetUnitId = new byte[ID_SIZE];
    public readonly byte[] mClipNetAdsId = new byte[ID_SIZE];
    public readonly byte[] mVidNetId = new byte[ID_SIZE];

    public string GetAdNetUnitId() => StringEx.FromUTF8Byte(mAdNetUnitId);
    public string GetClipNetAdsId() => StringEx.FromUTF8Byte(mClipNetAdsId);
    public string GetVidNetGameId() => StringEx.FromUTF8Byte(mVidNetId);

    protected override void ReadFields(byte[] data, SetBytesParam cursor)
    {
        // The shared cursor carries the position from read to read, so these calls must stay in
        // wire order.
        Raw_SetBytes(data, cursor, mAdNetUnitId);
        Raw_SetBytes(data, cursor, mClipNetAdsId);
        Raw_SetBytes(data, cursor, mVidNetId);
    }
}
