namespace Redoubt.Bake;

/// <summary>How the game plays a clip, which decides what becomes of its tail.</summary>
public enum ClipKind
{
    /// <summary>Rings out.</summary>
    Once,

    /// <summary>Repeats without end: the tail is wrapped round to the beginning.</summary>
    Loop,

    /// <summary>Repeats while a trigger is held: it must be over when the next shot is due, which may never come.</summary>
    Shot,
}
