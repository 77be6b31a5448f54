/*
 * Drains SDL's queue on each turn of the game loop and posts the input it knows to the world, in
 * pixels counted from the bottom. GameLoop pumps before it steps, so the steps see what has just
 * arrived. Losing focus or being minimised sets IsAway, by which the loop pauses the world.
 * Touches don't arrive a second time as clicks, because Window turns off SDL's mouse events for
 * them.
 */
using static SDL.SDL_EventType;

namespace Redoubt.Desktop;

/// <summary>Hands SDL's events to the world one by one, so that a click shorter than a frame still arrives.</summary>
public sealed unsafe class EventPump(Window window, World world)
{
    /// <summary>The fingers that are down; a finger's place here is its pointer id.</summary>
    readonly List<SDL_FingerID?> _fingers = [];

    public bool IsAway { get; private set; }

    public void Pump()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e)) Handle(e);
    }

    void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                // This only raises the host's flag: the rest of the queue is still handled, then
                // the loop ends without another step.
                world.Host.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                SetAway(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_RESTORED:
                SetAway(false);
                break;

            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                world.Post(new(e.button.down ? InputKind.PointerDown : InputKind.PointerUp, Mouse(e.button.x, e.button.y)));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                world.Post(new(InputKind.PointerMove, Mouse(e.motion.x, e.motion.y)));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                world.Post(new(InputKind.Wheel, Mouse(e.wheel.mouse_x, e.wheel.mouse_y), Wheel: new(e.wheel.x, e.wheel.y)));
                break;

            case SDL_EVENT_FINGER_DOWN:
                // A place is added only when none is free, so the search below always finds one.
                // With places 0 and 1 taken, lifting the first finger gives 0 to the next one,
                // while the second keeps 1.
                if (!_fingers.Contains(null)) _fingers.Add(null);
                _fingers[_fingers.IndexOf(null)] = e.tfinger.fingerID;
                Touch(InputKind.PointerDown, e.tfinger);
                break;
            case SDL_EVENT_FINGER_MOTION:
                Touch(InputKind.PointerMove, e.tfinger);
                break;
            case SDL_EVENT_FINGER_UP:
                Touch(InputKind.PointerUp, e.tfinger);
                break;
            case SDL_EVENT_FINGER_CANCELED:
                Touch(InputKind.PointerCancel, e.tfinger);
                break;

            case SDL_EVENT_TEXT_INPUT:
                world.Post(new(InputKind.Text, Text: e.text.GetText()));
                break;
            // A key that KeyOf doesn't know fails the guard and is dropped; typed characters come
            // by the text event instead.
            case SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is not InputKey.None and var key:
                world.Post(new(InputKind.Key, Key: key, IsRepeat: e.key.repeat));
                break;
        }
    }

    void SetAway(bool away)
    {
        IsAway = away;
        if (!away) return;
        // With the list empty, later moves and lifts of fingers that were down find no place, so
        // Touch ignores them.
        _fingers.Clear();
        world.Post(new(InputKind.ReleaseAll));
    }

    /// <summary>The mouse is reported in the desktop's points from the top; the engine wants pixels from the bottom.</summary>
    Vector2 Mouse(float x, float y)
    {
        // At density 2 in a window 1440 pixels high, a y of 100 becomes 1440 - 200 = 1240.
        float density = SDL_GetWindowPixelDensity(window.Handle);
        return new Vector2(x * density, window.PixelSize.Y - y * density);
    }

    void Touch(InputKind kind, in SDL_TouchFingerEvent finger)
    {
        int pointer = _fingers.IndexOf(finger.fingerID);
        if (pointer < 0) return;
        // SDL gives fingers as fractions of the window from the top, so a y of 0.25 in 720 pixels
        // becomes 540.
        world.Post(new(kind, new Vector2(finger.x, 1 - finger.y) * window.PixelSize, pointer));
        if (kind is InputKind.PointerUp or InputKind.PointerCancel) _fingers[pointer] = null;
    }

    static InputKey KeyOf(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => InputKey.Backspace,
        SDL_Keycode.SDLK_DELETE => InputKey.Delete,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => InputKey.Enter,
        SDL_Keycode.SDLK_ESCAPE => InputKey.Escape,
        SDL_Keycode.SDLK_LEFT => InputKey.Left,
        SDL_Keycode.SDLK_RIGHT => InputKey.Right,
        SDL_Keycode.SDLK_UP => InputKey.Up,
        SDL_Keycode.SDLK_DOWN => InputKey.Down,
        SDL_Keycode.SDLK_HOME => InputKey.Home,
        SDL_Keycode.SDLK_END => InputKey.End,
        _ => InputKey.None,
    };
}
