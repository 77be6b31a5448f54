using System.Runtime.InteropServices;

namespace Redoubt.Tests;

/// <summary>An X server of a test's own, and the means to act on it as a player and a window manager would.</summary>
sealed class VirtualScreen : VirtualDisplay
{
    /// <summary>The id of the game's window or message box, once one is up; both open over the same point.</summary>
    public string WaitForWindow()
    {
        string desktop = WindowAt(0, 0), found = "";
        Patience.Until(() => (found = WindowAt(640, 280)) != desktop);
        return found;
    }

    /// <summary>Presses and releases with no time between, at a point from the window's top left.</summary>
    public void Click(string window, Vector2 point) =>
        Tool($"mousemove --window {window} {(int)point.X} {(int)point.Y} mousedown 1 mouseup 1");

    /// <summary>Sends what a window manager sends when the close box is clicked.</summary>
    public void Close(string window)
    {
        const int ClientMessage = 33, Format = 32;
        nint display = XOpenDisplay(Name), id = nint.Parse(window);
        nint[] message = new nint[24];
        (message[0], message[4], message[6]) = (ClientMessage, id, Format);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        XSendEvent(display, id, 0, 0, message);
        XCloseDisplay(display);
    }

    string WindowAt(int x, int y) => Tool($"mousemove {x} {y} getmouselocation").Split("window:")[1].Trim();

    string Tool(string command)
    {
        var start = new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        return tool.StandardOutput.ReadToEnd();
    }

    [DllImport("libX11.so.6")] static extern nint XOpenDisplay(string name);
    [DllImport("libX11.so.6")] static extern nint XInternAtom(nint display, string name, int onlyIfExists);
    [DllImport("libX11.so.6")] static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(nint display);
}
