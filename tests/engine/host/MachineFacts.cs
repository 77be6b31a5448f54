using System.Diagnostics;

namespace Redoubt.Tests;

/// <summary>A test that needs <see cref="MountedDisk"/>, and is reported as skipped where the machine allows none.</summary>
sealed class MountedFactAttribute : FactAttribute
{
    public MountedFactAttribute()
    {
        if (!MountedDisk.CanMount) Skip = "This machine lets no test mount a disk of its own.";
    }
}

/// <summary>A test that watches a process's calls to the system, and is reported as skipped where strace can't run.</summary>
sealed class TracedFactAttribute : FactAttribute
{
    static readonly Lazy<bool> s_canTrace = new(() => Unprivileged.Runs("strace", "-o", "/dev/null", "true"));

    public TracedFactAttribute()
    {
        if (!s_canTrace.Value) Skip = "strace can't run on this machine.";
    }
}

/// <summary>A test of pipes, devices or links to nothing, which Windows keeps out of its folders; reported as skipped there.
/// </summary>
sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Windows has no pipes or devices among its files.";
    }
}

/// <summary>A test of what a player without the system's privileges meets on Linux or macOS, which root doesn't; reported
/// as skipped elsewhere and where the tests run as root and can't give up its privileges.</summary>
sealed class UnprivilegedFactAttribute : FactAttribute
{
    public UnprivilegedFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Windows has no file modes.";
        else if (!Unprivileged.CanRun) Skip = "The tests run as root, and setpriv can't run a process as nobody here.";
    }
}

/// <summary>Runs a program as a player without privileges: as nobody when the tests run as root.</summary>
static class Unprivileged
{
    public static bool IsRoot => Environment.UserName == "root";

    public static bool CanRun => !IsRoot || s_canGiveUpRoot.Value;

    static readonly Lazy<bool> s_canGiveUpRoot = new(() => Runs("setpriv", [.. AsNobody, "true"]));

    static string[] AsNobody => ["--reuid=nobody", "--regid=nogroup", "--clear-groups"];

    /// <summary>The file or folder becomes the player's, who is nobody where the tests run as root.</summary>
    public static void Own(string path)
    {
        if (IsRoot) Process.Start("chown", ["nobody:nogroup", path]).WaitForExit();
    }

    /// <summary>The lines that the program wrote.</summary>
    public static string[] Run(string program, params string[] arguments)
    {
        var start = IsRoot ? new ProcessStartInfo("setpriv", [.. AsNobody, program, .. arguments]) : new(program, arguments);
        start.RedirectStandardOutput = true;
        start.Environment["HOME"] = Path.GetTempPath();
        using var process = Process.Start(start)!;
        string said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return said.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    public static bool Runs(string program, params string[] arguments)
    {
        try
        {
            using var trial = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            trial.StandardError.ReadToEnd();
            trial.WaitForExit();
            return trial.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
