using System.Collections.Concurrent;
using System.Text;

namespace Redoubt.Engine;

/// <summary>The game's content files and the assets made from them. Worlds on several threads may share one.</summary>
public sealed class ContentLibrary
{
    readonly string[] _folders;
    readonly ContentLibrary? _below;
    readonly IReadOnlyDictionary<string, string?> _overlay = new Dictionary<string, string?>();
    readonly ConcurrentDictionary<(Type, string), Lazy<object?>> _assets = new();

    /// <summary>A file is taken from the first of the folders that has it.</summary>
    public ContentLibrary(params string[] folders) => _folders = folders;

    ContentLibrary(ContentLibrary below, IReadOnlyDictionary<string, string?> overlay) =>
        (_folders, _below, _overlay) = (below._folders, below, overlay);

    /// <summary>This library with some text files replaced, added or (by null) removed; keys have their ending.</summary>
    public ContentLibrary With(IReadOnlyDictionary<string, string?> files) => new(this, files);

    /// <summary>Where a file lies on disk, or null.</summary>
    public string? Locate(string file) => _folders.Select(folder => Path.Combine(folder, file)).FirstOrDefault(File.Exists);

    /// <summary>Whether there is such a file, text or not, named with its ending.</summary>
    public bool Exists(string file) =>
        _overlay.TryGetValue(file, out string? text) ? text is not null : _below?.Exists(file) ?? Locate(file) is not null;

    public byte[]? ReadBytes(string file) => Locate(file) is { } found ? File.ReadAllBytes(found) : null;

    public string? ReadText(string file)
    {
        if (_overlay.TryGetValue(file, out string? text)) return text;
        if (_below is not null) return _below.ReadText(file);
        return Locate(file) is { } found ? File.ReadAllText(found, Encoding.UTF8) : null;
    }

    /// <summary>The paths, without ending and in order, of the files on disk in and below a folder ("" for all).</summary>
    public IEnumerable<string> List(string folder, string ending) =>
        _folders
            .Where(root => Directory.Exists(Path.Combine(root, folder)))
            .SelectMany(root => Directory
                .EnumerateFiles(Path.Combine(root, folder), "*" + ending, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/')[..^ending.Length]))
            .Distinct()
            .Order(StringComparer.Ordinal);

    public T? Load<T>(string path) where T : class, IAsset<T>
    {
        if (_below is not null && !_overlay.ContainsKey(path + ".xml")) return _below.Load<T>(path);

        var asset = _assets.GetOrAdd((typeof(T), path), static (key, content) => Loader<T>(content, key.Item2), this);
        return (T?)asset.Value;
    }

    static Lazy<object?> Loader<T>(ContentLibrary content, string path) where T : class, IAsset<T> =>
        new(() => T.Load(content, path));
}
