using System.Diagnostics;

namespace Redoubt.Tools;

/// <summary>An X server with no monitor, for as long as this lives.</summary>
public class VirtualDisplay : IDisposable
{
    readonly Process _server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x800x24 -noreset")
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    })!;

    public VirtualDisplay() => Name = ":" + _server.StandardOutput.ReadLine();

    /// <summary>What DISPLAY must say to reach it.</summary>
    public string Name { get; }

    public void Dispose()
    {
        // Killed outright, the server would leave its socket behind.
        Process.Start("kill", $"{_server.Id}").WaitForExit();
        _server.WaitForExit();
        _server.Dispose();
    }
}
