namespace Redoubt;

/// <summary>The base of a message body that reads its own layout, which may hold strings and counted lists.</summary>
public partial class RawNetData
{
    /// <summary>The width of the value just read.</summary>
    public class RtVal
    {
        public int mSize;

        public int GetSize() => mSize;
    }

    /// <summary>The read cursor.</summary>
    public class SetBytesParam(int start)
    {
        public readonly int mOldStart = start;
        public readonly RtVal mRtVal = new();
        public int mStart = start;

        public void EndSetBytes()
        {
            mStart += mRtVal.mSize;
            mRtVal.mSize = 0;
        }

        public int GetTotalSize() => mStart - mOldStart;
    }

    public virtual int GetSize() => NotOverridden();

    /// <returns>The number of bytes written.</returns>
    public virtual int GetBytes(byte[] data, int start) => NotOverridden();

    /// <returns>The number of bytes read.</returns>
    public virtual int SetBytes(byte[] data, int start) => NotOverridden();

    public byte[] GetBytes()
    {
        var data = new byte[GetSize()];
        GetBytes(data, 0);
        return data;
    }

    /// <summary>Reads this object as a part of another one.</summary>
    public void Raw_SetBytes(byte[] data, SetBytesParam param)
    {
        param.mRtVal.mSize = SetBytes(data, param.mStart);
        param.EndSetBytes();
    }

    static int NotOverridden()
    {
        Log.Error("Must Be Override!!!!");
        return 0;
    }
}
