namespace Redoubt;

/// <summary>Where the ad server is.</summary>
public class A2C_GetServerAddr : ServerAddrReply
{
    /// <returns>The start offset, as both replies of the ad service do.</returns>
    public override int SetBytes(byte[] data, int start)
    {
        base.SetBytes(data, start);
        return start;
    }
}
