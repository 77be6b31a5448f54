namespace Redoubt;

public enum ESoundType { UI, Game, Music }

/// <summary>The muted sound types: bit n stands for the <see cref="ESoundType"/> n.</summary>
[Flags]
public enum ESoundBlockType
{
    None = 0,
    UI = 1,
    Game = 2,
    Music = 4,
    ExceptMusic = UI | Game,
    ExceptSound = Music,
    All = UI | Game | Music,
}
