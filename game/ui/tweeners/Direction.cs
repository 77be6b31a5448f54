namespace Pane.Tween;

/// <summary>The way a tweener runs, or is asked to.</summary>
public enum Direction
{
    Reverse = -1,
    Toggle = 0,
    Forward = 1,
}
