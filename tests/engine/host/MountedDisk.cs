using System.Diagnostics;

namespace Redoubt.Tests;

/// <summary>A small disk of its own in memory, mounted on a folder, which a test can fill or make read-only. Root can write
/// to any file whatever its permissions, so only such a disk can stand for a full or read-only one.</summary>
sealed class MountedDisk : IDisposable
{
    public MountedDisk(string folder, int kilobytes)
    {
        Folder = Directory.CreateDirectory(folder).FullName;
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Folder);
    }

    public string Folder { get; }

    /// <summary>Whether this machine lets the tests mount a disk; checked once, by trying.</summary>
    public static bool CanMount => s_canMount.Value;

    static readonly Lazy<bool> s_canMount = new(() =>
    {
        var trial = Directory.CreateTempSubdirectory("redoubt-mount-");
        try
        {
            using var disk = new MountedDisk(trial.FullName, 64);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
        finally
        {
            trial.Delete();
        }
    });

    public void SetReadOnly(bool isReadOnly) => Run("mount", "-o", isReadOnly ? "remount,ro" : "remount,rw", Folder);

    /// <summary>Writes a file that takes all the room there is.</summary>
    public string Fill()
    {
        string filler = Path.Combine(Folder, "filler");
        using var stream = File.Create(filler);
        try
        {
            while (true) stream.Write(new byte[4096]);
        }
        catch (IOException)
        {
            return filler;
        }
    }

    public void Dispose() => Run("umount", "--lazy", Folder);

    static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
        using var process = Process.Start(start)!;
        string said = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new IOException($"{program} {string.Join(' ', arguments)}: {said.Trim()}");
    }
}
