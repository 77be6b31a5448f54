namespace Redoubt.Desktop;

/// <summary>The native window, hidden until it is shown, and the SDL renderer that draws into it.</summary>
public sealed unsafe class Window : IDisposable
{
    const string Title = "Redoubt";

    static readonly Vector2 PreferredSize = new(1200, 720);

    static Window()
    {
        SDL_SetAppMetadata(Title, typeof(Window).Assembly.GetName().Version!.ToString(3), "redoubt");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");

        // SDL's own options, and the keypad read as the keys it stands for as NumLock is: with it off, its arrows move.
        SDL_SetHint(SDL_HINT_KEYCODE_OPTIONS, "french_numbers,latin_letters,hide_numpad");

        // Wayland can't be reached without this folder, and its library complains aloud when it is tried.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    }

    /// <param name="drivers">SDL's video drivers to try in place of the desktop's, separated by commas.</param>
    public Window(string? drivers = null)
    {
        if (drivers is not null) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, drivers);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");

        using var guard = new X11ErrorGuard();
        var size = FittingSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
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

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    public bool DrawsInSoftware => SDL_GetRendererName(Renderer) == "software";

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Tells the player of a fault that ends the game; without a display it does nothing.</summary>
    public static void Alert(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);

    public void SetIcon(Sprite icon)
    {
        int width = (int)icon.Pixels.Width, height = (int)icon.Pixels.Height;
        byte[] rgba = icon.Texture.Read(icon.Pixels);
        fixed (byte* pixels = StraightAlpha.Convert(rgba))
        {
            var surface = SDL_CreateSurfaceFrom(width, height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, rgba.Length / height);
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>Shows the window, and from then on presents in time with the monitor.</summary>
    public void Show(bool vsync = true)
    {
        SDL_SetRenderVSync(Renderer, vsync ? 1 : 0);
        SDL_ShowWindow(Handle);
    }

    public void SetTextInput(bool wanted) => _ = wanted ? SDL_StartTextInput(Handle) : SDL_StopTextInput(Handle);

    public override string ToString() => $"{SDL_GetCurrentVideoDriver()} with the {SDL_GetRendererName(Renderer)} renderer";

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
