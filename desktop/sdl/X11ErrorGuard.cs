using System.Runtime.InteropServices;

namespace Redoubt.Desktop;

/// <summary>While it lasts, an X error is passed over instead of ending the game, as Xlib's own handling of one does.</summary>
/// <remarks>A GL driver that can't be loaded falls back to a kind of context that the X server may refuse: without this, the
/// refusal would end the game before SDL could try its other renderers.</remarks>
sealed unsafe class X11ErrorGuard : IDisposable
{
    readonly delegate* unmanaged<delegate* unmanaged<nint, nint, int>, delegate* unmanaged<nint, nint, int>> _setHandler;
    readonly delegate* unmanaged<nint, nint, int> _earlier;

    public X11ErrorGuard()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out nint x11)
            || !NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out nint setHandler)) return;

        _setHandler = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, delegate* unmanaged<nint, nint, int>>)setHandler;
        _earlier = _setHandler(&PassOver);
    }

    public void Dispose()
    {
        if (_setHandler != null) _setHandler(_earlier);
    }

    [UnmanagedCallersOnly]
    static int PassOver(nint display, nint error) => 0;
}
