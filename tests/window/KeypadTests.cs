using SDL;
using static SDL.SDL3;

namespace Redoubt.Tests;

// SDL sets its video up on one thread at a time, so the tests that open a window in this process take turns.
[Collection(nameof(Window))]
public sealed class KeypadTests
{
    [Theory]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_4, false, SDL_Keycode.SDLK_LEFT)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_8, false, SDL_Keycode.SDLK_UP)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_7, false, SDL_Keycode.SDLK_HOME)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_1, false, SDL_Keycode.SDLK_END)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_PERIOD, false, SDL_Keycode.SDLK_DELETE)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_4, true, SDL_Keycode.SDLK_4)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_ENTER, true, SDL_Keycode.SDLK_RETURN)]
    public void The_keypad_is_read_as_the_keys_it_stands_for_as_NumLock_is(SDL_Scancode key, bool numLock, SDL_Keycode read)
    {
        using var window = new Window(drivers: "offscreen,dummy");

        var mods = numLock ? SDL_Keymod.SDL_KMOD_NUM : SDL_Keymod.SDL_KMOD_NONE;

        Assert.Equal(read, SDL_GetKeyFromScancode(key, mods, key_event: true));
    }
}
