namespace Redoubt.Tools;

/// <summary>The frame that has just been played.</summary>
public readonly record struct Moment(Headless Game, int Frame)
{
    /// <summary>The points at which pointers let go in it.</summary>
    public Vector2[] Releases { get; init; } = [];

    /// <summary>The game is about to be closed.</summary>
    public bool IsLast { get; init; }

    /// <summary>For what is too dear to look at in every frame.</summary>
    public bool IsEvery(int frames) => Frame % frames == 0;
}
