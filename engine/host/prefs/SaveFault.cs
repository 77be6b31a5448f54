namespace Redoubt.Engine;

/// <summary>Why the player's progress can't be written, as far as the player can do something about it.</summary>
public enum SaveFault
{
    None,
    DiskFull,
    ReadOnly,

    /// <summary>The system refuses the game the folder or a file in it.</summary>
    Denied,

    /// <summary>Something else stands in the way, such as a folder where the file belongs.</summary>
    Other,
}
