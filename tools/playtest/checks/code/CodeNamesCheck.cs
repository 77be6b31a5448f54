/*
 * Finds names in two passes. The first traces the first argument of each method in LookUps back
 * through the game's source to its literals, and expects each name to exist. On the way it notes
 * the fields and properties that the strings passed through. The second loads the prefabs and
 * expects the same of the strings that their components hold in those fields, so it can't run
 * before the first has filled the list of members.
 */
using System.Xml;
using System.Xml.Linq;
using Microsoft.CodeAnalysis;

namespace Redoubt.Tools;

/// <summary>Every name that can reach a look-up exists, whether the code spells it or a prefab puts it in a field.</summary>
public sealed class CodeNamesCheck : ICheck
{
    /// <summary>The operations whose first argument is looked up; whatever wraps them is found by tracing.</summary>
    static readonly (NameKind Kind, Type Type, string Method)[] LookUps =
    [
        (NameKind.Sprite, typeof(Resources), nameof(Resources.Sprite)),
        (NameKind.Prefab, typeof(Resources), nameof(Resources.Prefab)),
        (NameKind.Prefab, typeof(Resources), nameof(Resources.Spawn)),
        (NameKind.Path, typeof(NPCPathAsset), nameof(NPCPathAsset.Load)),
        (NameKind.Text, typeof(GameTextCollector), nameof(GameTextCollector.GetData)),
        (NameKind.Sound, typeof(Sound), nameof(Sound.PlayGameSound)),
        (NameKind.Sound, typeof(GameConfig), nameof(GameConfig.PlayGameLoopSound)),
        (NameKind.Music, typeof(BGMusic), nameof(BGMusic.Play)),
    ];

    public void Run(Inspection inspection)
    {
        var source = new GameSource();
        var members = new List<(string Type, string Member, NameKind Kind)>();
        foreach (var (kind, type, method) in LookUps)
        {
            // A new tracer for each look-up keeps its Members apart, so that they are paired with
            // the kind of this look-up alone.
            var tracer = new NameTracer(source);
            var overloads = source.Compilation.GetTypeByMetadataName(type.FullName!)!.GetMembers(method).Cast<IMethodSymbol>();
            foreach (var (name, at) in overloads.SelectMany(overload => tracer.Trace(overload.Parameters[0])))
                ExpectAll(inspection, kind, name, at);
            members.AddRange(tracer.Members.Select(member => (member.Type, member.Member, kind)));
        }

        using var game = Headless.Bare(inspection.Setup);
        AssetCheck.LoadAll(inspection, (prefab, file) =>
        {
            foreach (var component in prefab.GetAllInChildren<Component>(includeInactive: true))
            {
                foreach (var (type, member, kind) in members)
                {
                    // GetField finds public fields only, so the properties among the members never
                    // match. The declaring type is compared because a derived component inherits
                    // the field, and an unrelated type may have one of the same name.
                    if (component.GetType().GetField(member) is { } field && field.DeclaringType!.Name == type
                        && field.GetValue(component) is string name)
                    {
                        inspection.Expect(kind, name, file.Name, LineOf(name, file));
                    }
                }
            }
        });
    }

    static void ExpectAll(Inspection inspection, NameKind kind, string pattern, SyntaxNode at)
    {
        var (file, line) = (at.SyntaxTree.FilePath, at.GetLocation().GetLineSpan().StartLinePosition.Line + 1);
        // A name with a computed part, such as "gun_*_name", stands for a family that NameFamilies
        // has to list. An unlisted one gives null, which is reported once, and the loop below then
        // has nothing to expect.
        var names = pattern.Contains('*') ? NameFamilies.MembersOf(pattern, inspection.Content) : [pattern];
        if (names is null) inspection.Fault(file, line, $"the {kind.Noun} \"{pattern}\" needs a range in {nameof(NameFamilies)}");
        foreach (string name in names ?? []) inspection.Expect(kind, name, file, line);
    }

    /// <summary>0 when the value comes from an included file.</summary>
    static int LineOf(string value, XmlFile file) =>
        file.Root.DescendantsAndSelf().Attributes().FirstOrDefault(a => a.Value == value) is IXmlLineInfo at ? at.LineNumber : 0;
}
