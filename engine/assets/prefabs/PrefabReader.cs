using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Redoubt.Engine;

/// <summary>Builds the dormant objects of one prefab file, for one set of arguments.</summary>
sealed partial class PrefabReader(PrefabStore store, XmlFile file, List<Action> links, int depth)
    : XmlBinder(store.Content, file)
{
    // How deep the element being read lies, counted from the outermost prefab's root through the includes.
    int _depth = depth;

    readonly Dictionary<string, string> _parameters = [];

    // Where each argument was written, which is to blame when it doesn't fit where it is used.
    readonly Dictionary<string, PrefabArgument> _given = [];

    // The object whose component is being bound: references start from it.
    SceneObject _holder = null!;

    /// <summary>Whether a file is a prefab which needs no arguments. One whose root is no object, include or component is read
    /// as one too, which names that fault at its root.</summary>
    public static bool StandsAlone(XElement root) =>
        root.Elements("Param").All(parameter => parameter.Attribute("default") is not null);

    /// <summary>Takes the arguments that the file declares out of <paramref name="arguments"/>.</summary>
    public SceneObject ReadRoot(Dictionary<string, PrefabArgument> arguments)
    {
        foreach (var parameter in File.Root.Elements("Param"))
        {
            string name = Require(parameter, "name");
            if (arguments.Remove(name, out var given)) (_parameters[name], _given[name]) = (given.Text, given);
            else _parameters[name] = parameter.Attribute("default") is { } fallback ? Read(fallback, text => text) : "";
        }

        var root = ReadObject(File.Root, null);
        if (File.Root.Attribute("name") is null) root.Name = Path.GetFileNameWithoutExtension(File.Name);
        return root;
    }

    protected override string TextOf(XAttribute attribute) => Placeholder().Replace(attribute.Value, match =>
        _parameters.GetValueOrDefault(match.Groups[1].Value)
            ?? throw new FormatException($"there is no parameter {match.Value}"));

    /// <summary>A value made of an argument is blamed where the argument is written, and where it is used.</summary>
    protected override ContentException Blame(XAttribute attribute, string problem, Exception? cause)
    {
        if (GivenIn(attribute) is not { } given) return base.Blame(attribute, problem, cause);

        string use = $"{File.Name}:{((IXmlLineInfo)attribute).LineNumber}";
        return given.File.Error(given.At, $"\"{given.At.Name}\" doesn't fit where {use} uses it: {problem}", cause);
    }

    /// <summary>The argument that an attribute's value comes from, through as many includes as it was handed down.</summary>
    PrefabArgument? GivenIn(XAttribute attribute) => Placeholder().Matches(attribute.Value)
        .Select(match => _given.GetValueOrDefault(match.Groups[1].Value))
        .FirstOrDefault(given => given is not null);

    protected override void BindAttribute(XAttribute attribute, Type type, Action<object?> set)
    {
        var itemType = ValueParser.ItemTypeOf(type);
        if (!IsReference(itemType ?? type))
        {
            base.BindAttribute(attribute, type, set);
            return;
        }

        var holder = _holder;
        links.Add(() => set(Read(attribute, text => itemType is null
            ? Resolve(holder, text, type)
            : ValueParser.MakeList(type, [.. ValueParser.Words(text).Select(path => Resolve(holder, path, itemType))]))));
    }

    SceneObject ReadObject(XElement element, SceneObject? parent)
    {
        if (_depth >= XmlFile.MaxDepth) throw File.Error(element, XmlFile.TooDeep + ", counted through the includes");
        _depth++;
        string kind = element.Name.LocalName;
        bool isWidget = kind == "Widget" || (kind != "Object" && parent?.Placement is UIPlacement);
        var made = kind == "Include" ? ReadInclude(element) : new SceneObject(kind, isWidget);
        made.Placement.Link(parent?.Placement);
        ObjectAttributes.Apply(this, element, made);

        bool isShorthand = kind is not ("Object" or "Widget" or "Include");
        if (isShorthand) BindComponent(element, made.Add(ComponentTypeOf(element)), ObjectAttributes.Names);
        else if (kind != "Include") RejectOtherAttributes(element);

        ReadContents(element, made, isShorthand);
        _depth--;
        return made;
    }

    SceneObject ReadInclude(XElement element)
    {
        string path = Require(element, "prefab");
        var arguments = OtherAttributes(element, "prefab").ToDictionary(a => a.Name.LocalName, ArgumentOf);
        if (store.IsBeingRead(path))
            throw store.Loop(path, element, () => File.Error(element, $"\"{path}\" is included within itself"));
        var included = store.Read(path, arguments, links, _depth - 1) ?? throw File.Error(element, $"there is no prefab \"{path}\"");
        return arguments.Count == 0
            ? included
            : throw File.Error(element, $"{path} has no parameter \"{arguments.Keys.First()}\"");
    }

    /// <summary>An argument handed down from the includer's own keeps the place where it was first written.</summary>
    PrefabArgument ArgumentOf(XAttribute attribute)
    {
        string text = Read(attribute, text => text);
        return GivenIn(attribute) is { } handedDown ? handedDown with { Text = text } : new(text, File, attribute);
    }

    void ReadContents(XElement element, SceneObject target, bool isShorthand = false)
    {
        // The n-th element of a type changes the n-th included component of that type; further ones add to the object.
        List<Component> inherited = isShorthand ? [] : [.. target.Components];

        foreach (var child in element.Elements())
        {
            string kind = child.Name.LocalName;
            if ((isShorthand && IsMember(child)) || (kind == "Param" && element == File.Root)) continue;

            if (kind == "Override") ReadOverride(child, target);
            else if (kind is "Object" or "Widget" or "Include" || child.Attribute("name") is not null) ReadObject(child, target);
            else ReadComponent(child, target, inherited);
        }
    }

    void ReadOverride(XElement element, SceneObject parent)
    {
        string path = Require(element, "path");
        var target = parent.Find(path) ?? throw File.Error(element, $"{parent} has no \"{path}\" to override");
        RejectOtherAttributes(element, "path");
        ObjectAttributes.Apply(this, element, target);
        ReadContents(element, target);
    }

    void ReadComponent(XElement element, SceneObject target, List<Component> inherited)
    {
        var type = ComponentTypeOf(element);
        var component = inherited.Find(candidate => candidate.GetType() == type) ?? target.Add(type);
        inherited.Remove(component);
        BindComponent(element, component, []);

        if (element.Elements().FirstOrDefault(child => !IsMember(child)) is { } stray)
            throw File.Error(stray, $"<{element.Name}> needs a name to be an object with children");
    }

    void BindComponent(XElement element, Component component, string[] except)
    {
        _holder = component.Owner;
        Bind(element, component, except);
    }

    object? Resolve(SceneObject holder, string path, Type type)
    {
        if (path == "") return null;
        var found = (path[0] == '@' ? store.Get(path[1..]) : holder.Find(path))
            ?? throw new FormatException($"there is no \"{path}\" from {holder}");

        if (type == typeof(SceneObject)) return found;
        if (type.IsInstanceOfType(found.Placement)) return found.Placement;
        return found.GetAll<Component>().Find(type.IsInstanceOfType) ?? throw new FormatException($"{found} has no {type.Name}");
    }

    Type ComponentTypeOf(XElement element) =>
        store.ComponentNamed(element.Name.LocalName) ?? throw File.Error(element, $"there is no component \"{element.Name}\"");

    void RejectOtherAttributes(XElement element, string? own = null)
    {
        if (OtherAttributes(element, own).FirstOrDefault() is { } stray)
            throw File.Error(stray, $"<{element.Name}> has no attribute \"{stray.Name}\"");
    }

    static IEnumerable<XAttribute> OtherAttributes(XElement element, string? own) =>
        element.Attributes()
            .Where(attribute => attribute.Name != own && !ObjectAttributes.Names.Contains(attribute.Name.LocalName));

    static bool IsReference(Type type) => type.IsInterface || type.IsAssignableTo(typeof(IDestructible));

    [GeneratedRegex(@"\$\((\w+)\)")]
    private static partial Regex Placeholder();
}
