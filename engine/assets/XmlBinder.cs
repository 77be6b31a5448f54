/*
 * Fills objects from XML by reflection. Bind sets the attributes first, then the lower-case
 * children, whose values Create builds by calling Bind on new objects, so nesting recurses.
 * Attribute text passes through Read, which turns a parse failure into a ContentException at the
 * place Blame picks. PrefabReader overrides TextOf, Blame and BindAttribute to fill in parameters
 * and postpone references.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Xml.Linq;

namespace Redoubt.Engine;

/// <summary>Sets an object's public fields and properties from the attributes and lower-case children of an element.</summary>
public class XmlBinder(ContentLibrary content, XmlFile file)
{
    /// <summary>
    /// Shared by all binders. A failed lookup is kept too, as null, and MemberOf raises the fault
    /// anew at each use.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), Member?> Members = new();

    public XmlFile File => file;

    public static bool IsMember(XElement element) => char.IsLower(element.Name.LocalName[0]);

    /// <summary>Binds all but the attributes named in <paramref name="except"/>.</summary>
    public T Bind<T>(XElement element, T target, params ReadOnlySpan<string> except) where T : class
    {
        foreach (var attribute in element.Attributes())
        {
            if (except.Contains(attribute.Name.LocalName)) continue;
            var member = MemberOf(target, attribute.Name.LocalName, attribute);
            // The setter may run after Bind has returned, since PrefabReader queues references for
            // later.
            BindAttribute(attribute, member.Type, value => member.Set(target, value));
        }
        foreach (var child in element.Elements().Where(IsMember))
        {
            var member = MemberOf(target, child.Name.LocalName, child);
            // The names of item elements don't matter: each child is one item, and the new list
            // replaces what the member held.
            member.Set(target, ValueParser.ItemTypeOf(member.Type) is { } itemType
                ? ValueParser.MakeList(member.Type, [.. child.Elements().Select(item => Create(itemType, item))])
                : Create(member.Type, child));
        }
        return target;
    }

    /// <summary>Reads an attribute, blaming its line when <paramref name="parse"/> can't.</summary>
    public T Read<T>(XAttribute attribute, Func<string, T> parse)
    {
        try
        {
            // TextOf runs inside the try so that an unknown parameter is blamed on its attribute
            // too. An OverflowException comes from a whole number out of range, such as 300 for a
            // byte.
            return parse(TextOf(attribute));
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw Blame(attribute, $"{attribute.Name}: {e.Message}", e);
        }
    }

    /// <summary>The fault of a value that can't be read, at the place where it is written.</summary>
    protected virtual ContentException Blame(XAttribute attribute, string problem, Exception? cause) =>
        file.Error(attribute, problem, cause);

    public string Require(XElement element, string name) => Require(element, name, text => text);

    /// <summary>Reads an attribute that the element can't do without.</summary>
    public T Require<T>(XElement element, string name, Func<string, T> parse) =>
        Read(element.Attribute(name) ?? throw file.Error(element, $"<{element.Name}> needs \"{name}\""), parse);

    protected virtual string TextOf(XAttribute attribute) => attribute.Value;

    protected virtual void BindAttribute(XAttribute attribute, Type type, Action<object?> set) =>
        set(Read(attribute, text => ValueParser.Parse(type, text, content)));

    object Create(Type type, XElement element)
    {
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null)
            throw file.Error(element, $"a {type.Name} can't be written as an element");

        // A struct stays boxed here, so the reflected setters change this box and not a copy.
        object made = Bind(element, Activator.CreateInstance(type)!);
        if (made is ICheckedData { Problem: var (member, problem) })
            throw element.Attribute(member) is { } at ? Blame(at, $"{member}: {problem}", null) : file.Error(element, problem);
        return made;
    }

    /// <summary>
    /// The name as written wins over the capitalised one: "speed" looks for speed, then Speed.
    /// </summary>
    Member MemberOf(object target, string name, XObject at) =>
        Members.GetOrAdd((target.GetType(), name), key => Find(key.Item1, key.Item2) ?? Find(key.Item1, Capitalised(key.Item2)))
        ?? throw file.Error(at, $"{target.GetType().Name} has no member \"{name}\" to set");

    static string Capitalised(string name) => char.ToUpperInvariant(name[0]) + name[1..];

    /// <summary>
    /// Null, and so a fault in MemberOf, for a transient member, a readonly field or a property
    /// without a public setter.
    /// </summary>
    static Member? Find(Type type, string name) => type.GetMember(name, BindingFlags.Instance | BindingFlags.Public) switch
    {
        [var member, ..] when member.IsDefined(typeof(TransientAttribute)) => null,
        [FieldInfo { IsInitOnly: false } field, ..] => new Member(field.FieldType, field.SetValue),
        [PropertyInfo { SetMethod.IsPublic: true } property, ..] => new Member(property.PropertyType, property.SetValue),
        _ => null,
    };

    sealed record Member(Type Type, Action<object, object?> Set);
}
