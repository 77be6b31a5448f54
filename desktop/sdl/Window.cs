namespace Redoubt.Desktop;

/// <summary>The native window and the SDL renderer that draws into it.</summary>
public sealed unsafe class Window : IDisposable
{
    const string Title = "Redoubt";

    static readonly Vector2 PreferredSize = new(1200, 720);

    public Window(SDL_WindowFlags flags = 0)
    {
        SDL_SetAppMetadata(Title, typeof(Window).Assembly.GetName().Version!.ToString(3), "redoubt");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");

        var size = FittingSize();
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow(Title, (int)size.X, (int)size.Y, flags);
        if (Handle == null)
            throw new StartupException($"The window can't be opened ({SDL_GetError()}).");
        SDL_SetWindowMinimumSize(Handle, 480, 288);

        // SDL tries the accelerated renderers first and its software renderer last.
        Renderer = SDL_CreateRenderer(Handle, (byte*)null);
        if (Renderer == null)
            throw new StartupException($"Nothing can draw in the window ({SDL_GetError()}).");
    }

    public SDL_Window* Handle { get; }

    public SDL_Renderer* Renderer { get; }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Tells the player of a fault that ends the game; without a display it does nothing.</summary>
    public static void Alert(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);

    public void Dispose()
    {
        SDL_DestroyRenderer(Renderer);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>The preferred size at the desktop's scale, made smaller where the screen has no room for it.</summary>
    static Vector2 FittingSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = MathF.Min(scale, MathF.Min(room.w / PreferredSize.X, room.h / PreferredSize.Y));
        return PreferredSize * scale;
    }
}
