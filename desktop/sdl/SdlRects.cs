namespace Redoubt.Desktop;

/// <summary>The engine's rectangles in SDL's whole pixels.</summary>
static class SdlRects
{
    public static SDL_Rect Rounded(this Rect rect)
    {
        Vector2 min = Vector2.Round(rect.Min), size = Vector2.Round(rect.Max) - min;
        return new SDL_Rect { x = (int)min.X, y = (int)min.Y, w = (int)size.X, h = (int)size.Y };
    }
}
