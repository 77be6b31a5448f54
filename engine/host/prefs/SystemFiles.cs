using System.Runtime.InteropServices;

namespace Redoubt.Engine;

/// <summary>What the save asks of the system beyond what .NET says: how a path opens, and putting a folder on the disk.</summary>
static partial class SystemFiles
{
    /// <summary>What a path that exists turns out to be when it is opened for reading.</summary>
    public enum Opening
    {
        /// <summary>A file that can be read to its end at once.</summary>
        File,

        /// <summary>A pipe or a terminal: reading it would wait for another program, maybe for ever.</summary>
        Stream,

        /// <summary>A folder, a link to nothing, or a file that the system refuses.</summary>
        Refused,
    }

    /// <summary>Opens the path without waiting for a writer, as opening a pipe would otherwise.</summary>
    public static Opening OpeningOf(string path)
    {
        if (Directory.Exists(path)) return Opening.Refused;
        if (OperatingSystem.IsWindows()) return OpensOnWindows(path);

        try
        {
            int handle = open(path, ReadOnly | (OperatingSystem.IsLinux() ? LinuxNonBlocking : BsdNonBlocking));
            if (handle < 0) return Opening.Refused;
            // A pipe or a terminal has no place to seek to.
            bool isFile = lseek(handle, 0, SeekCurrent) >= 0;
            close(handle);
            return isFile ? Opening.File : Opening.Stream;
        }
        catch (Exception e) when (IsWithoutLibrary(e))
        {
            return File.Exists(path) ? Opening.File : Opening.Refused;
        }
    }

    /// <summary>False where the system refused; Windows keeps its folders on the disk by itself, so there it does nothing.
    /// Syncing the renamed file alone doesn't make a rename in a folder survive a power cut.</summary>
    public static bool TrySyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return true;

        try
        {
            int handle = open(folder, ReadOnly);
            if (handle < 0) return false;
            bool isSynced = fsync(handle) == 0;
            close(handle);
            return isSynced;
        }
        catch (Exception e) when (IsWithoutLibrary(e))
        {
            return false;
        }
    }

    static bool IsWithoutLibrary(Exception e) => e is DllNotFoundException or EntryPointNotFoundException;

    static Opening OpensOnWindows(string path)
    {
        try
        {
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return Opening.File;
        }
        catch (IOException e) when (e.HResult is SharingViolation or LockViolation)
        {
            // Another copy holds it, as it holds its lock.
            return Opening.File;
        }
        catch (Exception e) when (PreferenceFile.IsDiskFault(e))
        {
            return Opening.Refused;
        }
    }

    const int SharingViolation = unchecked((int)0x80070020), LockViolation = unchecked((int)0x80070021);

    const int ReadOnly = 0, LinuxNonBlocking = 0x800, BsdNonBlocking = 0x4, SeekCurrent = 1;

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial long lseek(int handle, long offset, int whence);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int handle);

    [LibraryImport("libc")]
    private static partial int close(int handle);
}
