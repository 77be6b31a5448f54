namespace Redoubt;

/// <summary>The messages of the game service; a reply carries the id of its request.</summary>
public enum MSG_ID : uint
{
    BEGIN = 5000,
    GET_GAME_SERVER_ADDR = 5001,
    GET_SWITCH_VALUE = 5002,
    UPLOAD_PLAYER_STATUS = 5003,
    END = 5004,
}
