namespace Redoubt.Engine;

public enum ImageMode
{
    /// <summary>Keeps the sprite's nine-slice borders, if it has any.</summary>
    Sliced,

    /// <summary>Stretches the whole sprite.</summary>
    Plain,

    /// <summary>Fills from the left; a sliced sprite keeps both of its ends.</summary>
    FillHorizontal,

    /// <summary>Fills from the bottom; a sliced sprite keeps both of its ends.</summary>
    FillVertical,

    /// <summary>Fills clockwise from the fill origin.</summary>
    FillRadial,

    /// <summary>
    /// Keeps the sprite at its own size in the middle and carries its outermost pixels on to the rectangle's edges: a painting
    /// that the controls stand on covers a window of any shape without moving out from under them.
    /// </summary>
    Backdrop,
}
