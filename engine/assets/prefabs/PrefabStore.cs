using System.Collections.Concurrent;
using System.Reflection;
using System.Xml.Linq;

namespace Redoubt.Engine;

/// <summary>A world's prefab templates, each read when it is first asked for; that may be on any thread.</summary>
sealed class PrefabStore(ContentLibrary content, Assembly[] code)
{
    static readonly ConcurrentDictionary<Assembly, ILookup<string, Type>> ComponentsByAssembly = new();

    readonly Assembly[] _code = [.. code, typeof(Component).Assembly];
    readonly ConcurrentDictionary<string, SceneObject?> _templates = [];

    // A prefab that can't be built fails alike each time it is asked for, and its fault is logged once.
    readonly ConcurrentDictionary<string, ContentException> _failures = [];
    // A fault inside a prefab that many include reaches each of them alike, and is the one fault, by its message.
    readonly Dictionary<string, ContentException> _faults = [];
    // The prefabs being read, each inside the one before it.
    readonly List<string> _beingRead = [];

    // The fault of each include that closes a loop, said once however many prefabs include the loop.
    readonly Dictionary<XElement, ContentException> _loops = [];
    readonly Lock _reading = new();

    public ContentLibrary Content => content;

    public SceneObject? Get(string path)
    {
        if (_templates.TryGetValue(path, out var template)) return template;

        lock (_reading)
        {
            if (_templates.TryGetValue(path, out template)) return template;
            if (_failures.TryGetValue(path, out var failure)) throw failure;

            try
            {
                var links = new List<Action>();
                template = Read(path, [], links, thenLink: true);
            }
            catch (ContentException fault)
            {
                var first = _faults.TryAdd(fault.Message, fault) ? fault : _faults[fault.Message];
                _failures[path] = first;
                if (first == fault) throw;
                throw first;
            }
            foreach (var component in template?.GetAllInChildren<Component>(includeInactive: true) ?? []) component.OnLoaded();
            return _templates[path] = template;
        }
    }

    /// <summary>The template of a prefab that code can't do without; a missing one is a fault of its file, the same each time it
    /// is asked for, as a broken one's is.</summary>
    public SceneObject Require(string path) =>
        Get(path) ?? throw _failures.GetOrAdd(path, missing => new ContentException(missing + ".xml", "the prefab doesn't exist"));

    /// <summary>Parses the XML files, reads the skeletons and the files that <paramref name="readers"/> knows by their root,
    /// and builds and copies once those that are prefabs by themselves. What is wrong with one is logged, so the start names
    /// every broken file, and the game goes on without it until it is asked for.</summary>
    public void ReadAll(string exceptFolder, IReadOnlyDictionary<string, Action<string>> readers)
    {
        List<(string Path, XElement Root)> files = [];
        foreach (string path in content.List("", ".xml").Where(path => !path.StartsWith(exceptFolder + "/")))
            Try(() => files.AddRange(content.Load<XmlFile>(path) is { } file ? [(path, file.Root)] : []));

        // A piece of a skeleton means nothing by itself: it is read by the skeleton that includes it.
        var pieces = files.SelectMany(file => file.Root.Descendants("Include").Attributes("skeleton"))
            .Select(attribute => attribute.Value).ToHashSet();
        var copier = new SubtreeCopier();
        foreach (var (path, root) in files)
        {
            Try(() =>
            {
                if (SkeletonData.IsSkeleton(root))
                {
                    if (!pieces.Contains(path)) content.Load<SkeletonData>(path);
                }
                else if (readers.GetValueOrDefault(root.Name.LocalName) is { } read) read(path);
                else if (PrefabReader.StandsAlone(root)) copier.CopyWhole(Get(path)!);
            });
        }

        static void Try(Action read)
        {
            try
            {
                read();
            }
            catch (ContentException fault)
            {
                fault.Report();
            }
        }
    }

    /// <summary>
    /// Builds a fresh tree. References are left in <paramref name="links"/> until the outermost prefab is whole.
    /// </summary>
    public SceneObject? Read(
        string path, Dictionary<string, PrefabArgument> arguments, List<Action> links, int depth = 0, bool thenLink = false)
    {
        if (content.Load<XmlFile>(path) is not { } file) return null;
        if (IsBeingRead(path)) throw file.Error(file.Root, "the prefab refers to itself");
        _beingRead.Add(path);
        try
        {
            var root = new PrefabReader(this, file, links, depth).ReadRoot(arguments);
            if (thenLink) links.ForEach(link => link());
            return root;
        }
        finally
        {
            _beingRead.RemoveAt(_beingRead.Count - 1);
        }
    }

    public bool IsBeingRead(string path) => _beingRead.Contains(path);

    /// <summary>Every prefab of a loop of includes fails with its one fault, whichever of them is asked for first.</summary>
    public ContentException Loop(string path, XElement include, Func<ContentException> fault)
    {
        if (!_loops.TryGetValue(include, out var found)) _loops[include] = found = fault();
        foreach (string member in _beingRead[_beingRead.IndexOf(path)..]) _failures.TryAdd(member, found);
        return found;
    }

    public Type? ComponentNamed(string name) =>
        _code.SelectMany(assembly => ComponentsByAssembly.GetOrAdd(assembly, ComponentsOf)[name]).FirstOrDefault();

    static ILookup<string, Type> ComponentsOf(Assembly assembly) =>
        assembly.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Component))).ToLookup(type => type.Name);
}
