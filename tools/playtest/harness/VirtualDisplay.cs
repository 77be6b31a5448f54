using System.Diagnostics;

namespace Redoubt.Tools;

/// <summary>An X server with no monitor, for as long as this lives.</summary>
public class VirtualDisplay : IDisposable
{
    readonly Process _server = Start();

    public VirtualDisplay() =>
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new PlaytestException("Xvfb ended before it named its display"));

    /// <summary>What DISPLAY must say to reach it.</summary>
    public string Name { get; }

    static Process Start()
    {
        try
        {
            return Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x800x24 -noreset")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new PlaytestException($"no window can be opened without a display, and Xvfb can't be started: {e.Message}");
        }
    }

    public void Dispose()
    {
        // Killed outright, the server would leave its socket behind.
        Process.Start("kill", $"{_server.Id}").WaitForExit();
        _server.WaitForExit();
        _server.Dispose();
    }
}
