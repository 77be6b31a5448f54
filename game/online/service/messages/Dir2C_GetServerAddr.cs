namespace Redoubt;

/// <summary>Where the game server is; the head's result code says whether the app must or may be updated.</summary>
public class Dir2C_GetServerAddr : ServerAddrReply
{
    public const int RESULT_FORCED_UPGRADE = 1;
    public const int RESULT_OPTIONAL_UPGRADE = 2;

    public string? m_UpgradeUrl;

    protected override void ReadFields(byte[] data, SetBytesParam cursor)
    {
        base.ReadFields(data, cursor);
        m_UpgradeUrl = Raw_SetBytes_String(data, cursor);
    }
}
