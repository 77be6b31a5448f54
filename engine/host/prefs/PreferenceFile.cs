using System.Text.Json;

namespace Redoubt.Engine;

/// <summary>prefs.json and its backup, handled so that a whole state is on the disk at every moment.</summary>
/// <remarks>A damaged file never becomes the backup, and before the first write it is kept aside, byte for byte, for
/// someone to mend by hand. The file itself is copied, so that it stays until the new one takes its place in one rename.
/// </remarks>
sealed class PreferenceFile(string folder, Action<string, byte[]>? writeNewFile = null)
{
    /// <summary>A save holds some kilobytes; what lies beyond this is no save, and must not fill the memory.</summary>
    const int MostBytes = 16 << 20;

    readonly Action<string, byte[]> _writeNewFile = writeNewFile ?? WriteNewFile;
    readonly string _path = Path.Combine(folder, "prefs.json");

    /// <summary>The file that is written: the save itself, or the file elsewhere that it links to.</summary>
    string _target = Path.Combine(folder, "prefs.json");
    readonly List<string> _toKeepAside = [];
    bool _isFileDamaged;
    volatile SaveFault _fault;
    bool _hasWarnedOfBackup;
    bool _hasWarnedOfSync;

    /// <summary>Whether the save that was found was damaged. What could be read of it, or else of its backup, was loaded.</summary>
    public bool WasDamaged { get; private set; }

    /// <summary>Why the last write failed; may be read on any thread.</summary>
    public SaveFault Fault => _fault;

    string BackupPath => _target + ".bak";

    public static bool IsDiskFault(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>The backup's values, when the file's were loaded and the backup is whole; else none.</summary>
    public IReadOnlyDictionary<string, object> Backup { get; private set; } = new Dictionary<string, object>();

    /// <summary>The file's values, else the backup's, else what could be read of the file. An entry of the file that is of
    /// no kind that is kept takes the backup's value for its key.</summary>
    public Dictionary<string, object> Load()
    {
        _target = TargetOf(_path);
        byte[]? bytes = ReadBytes(_path);
        // Read before anything is written, which would make it a copy of the file.
        byte[]? backupBytes = ReadBytes(BackupPath);
        var backup = WholeValues(backupBytes);
        var found = Parse(_path, bytes, backup);
        if (found is not null && backup is not null) Backup = backup;
        if (found is not { IsWhole: true }) NoteIfDamaged(_path);
        if (found is null)
        {
            found = Parse(BackupPath, backupBytes);
            if (found is not { IsWhole: true }) NoteIfDamaged(BackupPath);
            if (found is not null) Log.Warning($"Loaded {BackupPath} instead.");
        }
        if (found is null && bytes is not null && PreferenceJson.Salvage(bytes) is { Count: > 0 } salvaged)
        {
            Log.Warning($"Loaded the {salvaged.Count} values that could be read of {_path}.");
            found = (salvaged, false);
        }
        WasDamaged = _toKeepAside.Count > 0;
        _isFileDamaged = _toKeepAside.Contains(_path);
        return found?.Values ?? [];
    }

    /// <summary>Takes a fault that has been said already as the one that holds saving up, so that saving says it no more.
    /// </summary>
    public void BeginWith(Exception fault) => _fault = FaultOf(fault);

    /// <summary>Replaces the file in one rename, keeping the old one as the backup where it can.</summary>
    /// <returns>False, with the file as it was and no temporary file left, when the state can't be written.</returns>
    public bool TryWrite(KeyValuePair<string, object>[] values)
    {
        _target = TargetOf(_path);
        string temporary = FreeTemporaryPath();
        try
        {
            Array.ForEach([temporary, _target, BackupPath], MakeWritable);
            File.Delete(temporary);
            WriteWhole(temporary, PreferenceJson.Write(values));
            KeepDamagedAside();
            Commit(temporary);
            SyncFolder();

            if (_fault != SaveFault.None) Log.Info("Saving works again.");
            _fault = SaveFault.None;
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            TryDelete(temporary);
            if (_fault == SaveFault.None) Log.Error($"Progress can't be saved, and will be tried again: {e.Message}");
            _fault = FaultOf(e);
        }
        return _fault == SaveFault.None;
    }

    /// <summary>The values of a file's bytes; null when there are none, or they are no JSON object in UTF-8.</summary>
    static (Dictionary<string, object> Values, bool IsWhole)? Parse(
        string path, byte[]? bytes, IReadOnlyDictionary<string, object>? standIns = null)
    {
        if (bytes is null) return null;
        try
        {
            return PreferenceJson.Read(bytes, standIns);
        }
        catch (JsonException e)
        {
            var (line, problem) = JsonFault.Of(e, bytes);
            Log.Warning(line > 0 ? $"{path} can't be read at line {line}: {problem}" : $"{path} can't be read: {problem}");
            return null;
        }
    }

    /// <summary>A file's bytes, up to what any save could hold; null when it is missing, no file, or can't be read.</summary>
    static byte[]? ReadBytes(string path)
    {
        if (!File.Exists(path)) return null;
        if (SystemFiles.OpeningOf(path) == SystemFiles.Opening.Stream)
        {
            Log.Warning($"{path} is a pipe or a terminal rather than a file, and is passed over.");
            return null;
        }
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 0);
            if (file.Length > MostBytes)
                Log.Warning($"{path} holds {file.Length >> 20} MB, more than any save; only its first {MostBytes >> 20} MB are read.");
            byte[] bytes = new byte[Math.Min(file.Length, MostBytes)];
            file.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            Log.Warning($"{path} can't be read: {e.Message}");
            return null;
        }
    }

    void NoteIfDamaged(string path)
    {
        if (Path.Exists(path)) _toKeepAside.Add(path);
    }

    /// <summary>Reads the file back, since one that a full disk or a lying driver cut short must not take the place of a
    /// whole one.</summary>
    void WriteWhole(string path, byte[] bytes)
    {
        _writeNewFile(path, bytes);
        byte[] written = File.ReadAllBytes(path);
        bool isWhole = written.AsSpan().SequenceEqual(bytes) && ParsesWhole(written);
        if (!isWhole) throw new IOException($"{path} reads back otherwise than it was written.");
    }

    static void WriteNewFile(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>The values of bytes that are a whole file, read without a word: a file is told of where it is loaded.
    /// </summary>
    static Dictionary<string, object>? WholeValues(byte[]? bytes)
    {
        try
        {
            return bytes is not null && PreferenceJson.Read(bytes, isTold: false) is (var values, true) ? values : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static bool ParsesWhole(byte[] bytes)
    {
        try
        {
            return PreferenceJson.Read(bytes).IsWhole;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    void Commit(string temporary)
    {
        if (File.Exists(_target) && !_isFileDamaged)
        {
            try
            {
                File.Replace(temporary, _target, BackupPath);
                _hasWarnedOfBackup = false;
                return;
            }
            catch (Exception e) when (IsDiskFault(e) && File.Exists(temporary) && File.Exists(_target))
            {
                // Without a backup the state is still better written than lost.
                Move(temporary);
                if (!_hasWarnedOfBackup) Log.Warning($"{BackupPath} can't be made, so the save has none: {e.Message}");
                _hasWarnedOfBackup = true;
                return;
            }
        }
        Move(temporary);
    }

    void Move(string temporary)
    {
        File.Move(temporary, _target, overwrite: true);
        _isFileDamaged = false;
    }

    void SyncFolder()
    {
        string folder = Path.GetDirectoryName(_target)!;
        if (SystemFiles.TrySyncFolder(folder) || _hasWarnedOfSync) return;
        Log.Warning($"The system can't be made to put {folder} on the disk now; it will in its own time.");
        _hasWarnedOfSync = true;
    }

    void KeepDamagedAside()
    {
        foreach (string path in _toKeepAside.ToArray())
        {
            // The file stays until the new one takes its place, where it can be read to be copied.
            if (path == _path && SystemFiles.OpeningOf(path) == SystemFiles.Opening.File)
                Log.Warning($"The damaged {Path.GetFileName(path)} is kept as {CopyAside(path)}.");
            else if (Path.Exists(path))
                Log.Warning($"The damaged {Path.GetFileName(path)} is kept as {MoveAside(path)}.");
            _toKeepAside.Remove(path);
        }
    }

    /// <summary>
    /// The file that a link leads to, where it is a file with something in it: a save kept in a synced folder through a
    /// link stays there, and is replaced beside itself in one rename. A link to nothing, a folder, a pipe or a device, all
    /// of which are empty or no file, is the save's to replace, as anything else damaged is.
    /// </summary>
    static string TargetOf(string path)
    {
        try
        {
            if (File.ResolveLinkTarget(path, returnFinalTarget: true) is FileInfo { Exists: true, Length: > 0 } target
                && SystemFiles.OpeningOf(target.FullName) == SystemFiles.Opening.File)
                return target.FullName;
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            // A loop of links, or one that the system refuses to follow, leads nowhere.
        }
        return path;
    }

    /// <summary>Moves what stands in a file's way to a free name beside it, unchanged, and gives that name.</summary>
    public static string MoveAside(string path)
    {
        string aside = FreeAsidePath(path);
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else File.Move(path, aside);
        return aside;
    }

    /// <summary>Copies as much as the file says it holds: one that links to a device such as /dev/zero would otherwise be
    /// copied until the disk is full. A copy cut short by the disk is not left behind.</summary>
    static string CopyAside(string path)
    {
        string aside = FreeAsidePath(path);
        try
        {
            using var from = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 0);
            using var to = new FileStream(aside, FileMode.CreateNew, FileAccess.Write);
            byte[] buffer = new byte[1 << 16];
            for (long left = from.Length; left > 0 && from.Read(buffer, 0, (int)Math.Min(buffer.Length, left)) is var count and > 0;)
            {
                to.Write(buffer, 0, count);
                left -= count;
            }
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            TryDelete(aside);
            throw;
        }
        return aside;
    }

    static string FreeAsidePath(string path) => Numbered(path + ".unreadable").First(name => !Path.Exists(name));

    /// <summary>The usual name, unless a folder has taken it.</summary>
    string FreeTemporaryPath()
    {
        string usual = _target + ".tmp";
        return Numbered(usual).Prepend(usual).First(name => !Directory.Exists(name));
    }

    /// <summary>The save's files are the game's own, so one made read-only must not stop it, as it would on Windows, and as
    /// a stale temporary file would anywhere.</summary>
    static void MakeWritable(string path)
    {
        if (File.Exists(path) && File.GetAttributes(path) is var attributes && attributes.HasFlag(FileAttributes.ReadOnly))
            File.SetAttributes(path, attributes & ~FileAttributes.ReadOnly);
    }

    static IEnumerable<string> Numbered(string stem) => Enumerable.Range(1, int.MaxValue).Select(number => $"{stem}-{number}");

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            Log.Warning($"{path} can't be removed: {e.Message}");
        }
    }

    /// <summary>The numbers are the system's own for these faults: Linux and macOS first, then Windows.</summary>
    static SaveFault FaultOf(Exception e) => e switch
    {
        IOException { HResult: 28 or 122 or 69 or unchecked((int)0x80070070) or unchecked((int)0x80070027) } => SaveFault.DiskFull,
        IOException { HResult: 30 or unchecked((int)0x80070013) } => SaveFault.ReadOnly,
        UnauthorizedAccessException => SaveFault.Denied,
        _ => SaveFault.Other,
    };
}
