namespace Redoubt.Engine;

/// <summary>Where a text, or the children of a row, sit in their box.</summary>
public enum Alignment { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

public static class AlignmentExtensions
{
    /// <summary>The share of the spare room that goes to the left of the content, and above it.</summary>
    public static Vector2 Lead(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}
