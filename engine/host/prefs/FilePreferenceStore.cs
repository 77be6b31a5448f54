namespace Redoubt.Engine;

/// <summary>A store in a folder, which it locks. It writes on another thread, so no frame waits for the disk.</summary>
public sealed class FilePreferenceStore : PreferenceStore, IDisposable
{
    /// <summary>How long changes are gathered for one write, and the pause before a failed one is tried again.</summary>
    public static readonly TimeSpan WriteDelay = TimeSpan.FromSeconds(1.25);

    readonly PreferenceFile _file;
    readonly FileStream? _lock;
    Task<bool> _lastWrite = Task.FromResult(true);
    TimeSpan? _writeAt;

    FilePreferenceStore(string folder, FileStream? folderLock, Exception? folderFault, Action<string, byte[]>? writeNewFile)
    {
        _lock = folderLock;
        _file = new PreferenceFile(folder, writeNewFile);
        if (folderFault is not null) _file.BeginWith(folderFault);
        IsFolderWritable = folderFault is null;
        foreach (var (key, value) in _file.Load()) Set(key, value);
        IsChanged = false;
    }

    public override bool WasDamaged => _file.WasDamaged;
    public override SaveFault Fault => _file.Fault;
    public override IReadOnlyDictionary<string, object> Backup => _file.Backup;

    /// <summary>False when the folder could be neither made nor written at the start, which has been said then.</summary>
    public bool IsFolderWritable { get; }

    bool NeedsWriting => IsChanged || _lastWrite is { IsCompleted: true, Result: false };

    /// <summary>Loads the folder's values; null, with nothing touched, when another store has the folder.</summary>
    /// <param name="writeNewFile">Makes a file of the path and the bytes, and puts it on the disk; by default through the
    /// system. Whatever it leaves in the file is read back before it can take the save's place.</param>
    public static FilePreferenceStore? TryOpen(string folder, Action<string, byte[]>? writeNewFile = null)
    {
        string lockPath = Path.Combine(folder, "prefs.lock");
        FileStream? folderLock = null;
        Exception? folderFault = null;
        try
        {
            Directory.CreateDirectory(folder);
            // Another copy's lock is a file; a folder, a pipe or a link to nothing would never be one, and a pipe would
            // hold the start up for good.
            if (Path.Exists(lockPath) && SystemFiles.OpeningOf(lockPath) != SystemFiles.Opening.File)
                Log.Warning($"{lockPath} is no file that can be a lock, and is kept as {PreferenceFile.MoveAside(lockPath)}.");
            // The system lifts this lock when the process ends, however it ends.
            folderLock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (SystemFiles.OpeningOf(lockPath) == SystemFiles.Opening.File)
        {
            return null;
        }
        catch (Exception e) when (PreferenceFile.IsDiskFault(e))
        {
            folderFault = e;
            Log.Error($"The data folder {folder} can't be written, and the game goes on without a log or a save: "
                + WhyUnwritable(folder, e));
        }
        return new FilePreferenceStore(folder, folderLock, folderFault, writeNewFile);
    }

    /// <summary>The system names the path it stumbled on, which may lie far from the cause: a file where a folder belongs.
    /// </summary>
    static string WhyUnwritable(string folder, Exception e)
    {
        for (string? above = folder; above is not null; above = Path.GetDirectoryName(above))
            if (File.Exists(above)) return above == folder ? "a file has its name" : $"{above} is a file";
        return e.Message;
    }

    /// <summary>Writes changes once they are due. Call it between two frames, so that no write holds half an action.</summary>
    /// <param name="now">The time by any steady clock.</param>
    public void Tick(TimeSpan now)
    {
        if (!NeedsWriting) return;
        _writeAt ??= now + WriteDelay;
        if (now >= _writeAt && _lastWrite.IsCompleted) Save();
    }

    /// <summary>Starts writing the values as they are now.</summary>
    public override void Save()
    {
        // A write that is still running may yet fail, so it doesn't count.
        if (!NeedsWriting && _lastWrite.IsCompleted) return;
        var snapshot = Values.ToArray();
        (IsChanged, _writeAt) = (false, null);
        _lastWrite = _lastWrite.ContinueWith(_ => _file.TryWrite(snapshot), TaskScheduler.Default);
    }

    /// <summary>Waits for the writes that were started; false when the last one failed.</summary>
    public bool WaitForWrites() => _lastWrite.Result;

    /// <summary>Finishes the writes that were started and frees the folder. Later changes are dropped: save first.</summary>
    public void Dispose()
    {
        WaitForWrites();
        _lock?.Dispose();
    }
}
