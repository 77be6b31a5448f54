using System.Collections.Concurrent;
using System.Text;
using System.Text.Unicode;

namespace Redoubt.Engine;

/// <summary>The game's content files and the assets made from them. Worlds on several threads may share one.</summary>
public sealed class ContentLibrary
{
    const long MostTextBytes = 16 << 20;

    readonly string[] _folders;
    readonly ContentLibrary? _below;
    readonly IReadOnlyDictionary<string, byte[]?> _overlay = new Dictionary<string, byte[]?>();
    readonly ConcurrentDictionary<(Type, string), Lazy<object?>> _assets = new();

    /// <summary>A file is taken from the first of the folders that has it.</summary>
    public ContentLibrary(params string[] folders) => _folders = folders;

    ContentLibrary(ContentLibrary below, IReadOnlyDictionary<string, byte[]?> overlay) =>
        (_folders, _below, _overlay) = (below._folders, below, overlay);

    /// <summary>This library with some text files replaced, added or (by null) removed; keys have their ending.</summary>
    public ContentLibrary With(IReadOnlyDictionary<string, string?> files) =>
        With(files.ToDictionary(file => file.Key, file => file.Value is null ? null : Encoding.UTF8.GetBytes(file.Value)));

    /// <summary>This library with some files replaced, added or (by null) removed, byte for byte.</summary>
    public ContentLibrary With(IReadOnlyDictionary<string, byte[]?> files) => new(this, files);

    /// <summary>Where a file lies on disk, or null.</summary>
    public string? Locate(string file) => _folders.Select(folder => Path.Combine(folder, file)).FirstOrDefault(File.Exists);

    /// <summary>Whether there is such a file, text or not, named with its ending.</summary>
    public bool Exists(string file) =>
        _overlay.TryGetValue(file, out byte[]? bytes) ? bytes is not null : _below?.Exists(file) ?? Locate(file) is not null;

    /// <exception cref="ContentException">The file is there but can't be read, as one without the permission to, or is larger
    /// than any file of the content by far.</exception>
    public byte[]? ReadBytes(string file)
    {
        if (_overlay.TryGetValue(file, out byte[]? bytes)) return bytes;
        if (_below is not null) return _below.ReadBytes(file);
        if (Locate(file) is not { } found) return null;
        try
        {
            // The largest file of the content is a few dozen kilobytes; one that is larger by far is damage, which read whole
            // would take the memory with it.
            long length = new FileInfo(found).Length;
            if (length > MostTextBytes)
            {
                throw new ContentException(
                    file, $"it is {length >> 20} MB long, more than a file of the content may be ({MostTextBytes >> 20} MB)");
            }
            return File.ReadAllBytes(found);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, $"it can't be read: {e.GetBaseException().Message}", e);
        }
    }

    /// <summary>A text file without its byte-order mark.</summary>
    /// <param name="noteFault">Takes the fault of a file that is not all UTF-8, which is then read with U+FFFD for each
    /// byte that can't be; without it, such a file throws.</param>
    /// <exception cref="ContentException">The file is not UTF-8, at the line of its first byte that isn't.</exception>
    public string? ReadText(string file, Action<ContentException>? noteFault = null)
    {
        return ReadBytes(file) is { } bytes ? Decode(file, bytes, noteFault) : null;
    }

    /// <inheritdoc cref="ReadText"/>
    public static string Decode(string file, ReadOnlySpan<byte> bytes, Action<ContentException>? noteFault = null)
    {
        if (bytes.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[Encoding.UTF8.Preamble.Length..];
        if (!Utf8.IsValid(bytes))
        {
            Utf8.ToUtf16(bytes, new char[bytes.Length], out int valid, out _, replaceInvalidSequences: false);
            int line = bytes[..valid].Count((byte)'\n') + 1;
            var fault = new ContentException(file, line, $"the text is not UTF-8: byte 0x{bytes[valid]:X2} can't be read");
            (noteFault ?? throw fault)(fault);
        }
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>The paths, without ending and in order, of the files in and below a folder ("" for all), with those laid over
    /// the disk's and without those that the overlay takes away.</summary>
    public IEnumerable<string> List(string folder, string ending)
    {
        string prefix = folder == "" ? "" : folder + "/";
        var laidOver = _overlay.Keys.Where(file => file.StartsWith(prefix, StringComparison.Ordinal) && file.EndsWith(ending));
        return (_below?.List(folder, ending) ?? OnDisk(folder, ending))
            .Concat(laidOver.Select(file => file[..^ending.Length]))
            .Where(path => _overlay.GetValueOrDefault(path + ending, []) is not null)
            .Distinct()
            .Order(StringComparer.Ordinal);
    }

    IEnumerable<string> OnDisk(string folder, string ending) =>
        _folders
            .Where(root => Directory.Exists(Path.Combine(root, folder)))
            .SelectMany(root => Directory
                .EnumerateFiles(Path.Combine(root, folder), "*" + ending, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/')[..^ending.Length]));

    public T? Load<T>(string path) where T : class, IAsset<T>
    {
        if (_below is not null && !_overlay.ContainsKey(path + ".xml")) return _below.Load<T>(path);

        var asset = _assets.GetOrAdd((typeof(T), path), static (key, content) => Loader<T>(content, key.Item2), this);
        return (T?)asset.Value;
    }

    static Lazy<object?> Loader<T>(ContentLibrary content, string path) where T : class, IAsset<T> =>
        new(() => T.Load(content, path));
}
