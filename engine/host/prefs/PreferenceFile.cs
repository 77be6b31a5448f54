using System.Text.Json;

namespace Redoubt.Engine;

/// <summary>prefs.json and its backup, handled so that a whole state is on the disk at every moment.</summary>
sealed class PreferenceFile(string folder)
{
    readonly string _path = Path.Combine(folder, "prefs.json");
    bool _isUnreadable;
    bool _isFailing;

    string BackupPath => _path + ".bak";
    string TemporaryPath => _path + ".tmp";

    public static bool IsDiskFault(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>The file's values, else the backup's, else none.</summary>
    public Dictionary<string, object> Load()
    {
        if (TryRead(_path) is { } values) return values;

        _isUnreadable = File.Exists(_path);
        try
        {
            KeepUnreadableAside();
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            Log.Warning($"{_path} can't be moved aside yet: {e.Message}");
        }

        if (TryRead(BackupPath) is not { } backup) return [];
        Log.Warning($"Loaded {BackupPath} instead.");
        return backup;
    }

    /// <summary>Replaces the file in one rename. False, with the file as it was, on a full or read-only disk.</summary>
    public bool TryWrite(KeyValuePair<string, object>[] values)
    {
        try
        {
            KeepUnreadableAside();
            using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write))
            {
                PreferenceJson.Write(stream, values);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(_path)) File.Replace(TemporaryPath, _path, BackupPath);
            else File.Move(TemporaryPath, _path, overwrite: true);

            if (_isFailing) Log.Info("Saving works again.");
            _isFailing = false;
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            if (!_isFailing) Log.Error($"Progress can't be saved, and will be tried again: {e.Message}");
            _isFailing = true;
        }
        return !_isFailing;
    }

    static Dictionary<string, object>? TryRead(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            using var stream = File.OpenRead(path);
            return PreferenceJson.Read(stream);
        }
        catch (Exception e) when (e is JsonException || IsDiskFault(e))
        {
            Log.Warning($"{path} can't be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Someone may yet mend it by hand, and it must never become the backup.</summary>
    void KeepUnreadableAside()
    {
        if (_isUnreadable && File.Exists(_path))
        {
            string aside = Enumerable.Range(1, int.MaxValue)
                .Select(number => $"{_path}.unreadable-{number}")
                .First(name => !Path.Exists(name));
            File.Move(_path, aside);
            Log.Warning($"It is kept as {aside}.");
        }
        _isUnreadable = false;
    }
}
