namespace Redoubt;

/// <summary>The messages of the cross-promotion ad service.</summary>
public enum KZ_ADS_MSG_ID : uint
{
    AS_BEGIN = 6500,
    GET_ADS = 6501,
    UPLOAD_ADS_STATUS = 6502,
    GET_SERVER_ADDR = 6503,
    AS_END = 6504,
}
