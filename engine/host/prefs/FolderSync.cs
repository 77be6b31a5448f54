using System.Runtime.InteropServices;

namespace Redoubt.Engine;

/// <summary>Makes a rename in a folder survive a power cut, which syncing the renamed file alone doesn't.</summary>
static partial class FolderSync
{
    /// <summary>False where the system refused; Windows keeps its folders on the disk by itself, so there it does nothing.</summary>
    public static bool TrySync(string folder)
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
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    const int ReadOnly = 0;

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int handle);

    [LibraryImport("libc")]
    private static partial int close(int handle);
}
