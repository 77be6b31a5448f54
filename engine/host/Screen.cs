namespace Redoubt.Engine;

/// <summary>The size of the picture in real pixels; it changes only between frames.</summary>
public static class Screen
{
    public static Vector2 Size => World.Current.ScreenSize;
    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;
}
