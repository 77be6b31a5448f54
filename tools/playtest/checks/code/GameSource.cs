/*
 * Compiles the game's source in memory with Roslyn and records which expressions are assigned to,
 * passed to or returned from each symbol. The constructor does the work: it parses the files,
 * binds them against the runtime and the assembly of World, and sorts the operations through
 * FlowsOf into _inflows. FlowsOf names the target and value of one operation, and Assigned splits
 * tuples and choices. Afterwards FlowingInto only looks up, which lets a tracer walk from a symbol
 * back to its sources.
 */
using System.Xml.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Operations;
using Redoubt.Desktop;

namespace Redoubt.Tools;

/// <summary>The game's code as the compiler sees it, indexed by what is put into each parameter, variable and result.</summary>
sealed class GameSource
{
    /// <summary>
    /// Keyed by original definition, so that values given to different constructions of a generic
    /// type or method meet in one list.
    /// </summary>
    readonly Dictionary<ISymbol, List<IOperation>> _inflows = new(SymbolEqualityComparer.Default);

    public GameSource()
    {
        string root = ContentFolders.Repository!;
        // Paths are kept relative to the repository, and faults found in the code are reported
        // with them.
        var trees = Directory.GetFiles(Path.Combine(root, "game"), "*.cs", SearchOption.AllDirectories).AsParallel()
            .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), path: Path.GetRelativePath(root, file)))
            .Append(CSharpSyntaxTree.ParseText(GlobalUsings(root)));
        // The pattern also takes in System.Private.CoreLib.dll, without which not even string
        // would resolve.
        var libraries = Directory.GetFiles(Path.GetDirectoryName(typeof(object).Assembly.Location)!, "System.*.dll")
            .Append(typeof(World).Assembly.Location)
            .Select(file => MetadataReference.CreateFromFile(file));
        Compilation = CSharpCompilation.Create("Game", trees, libraries);

        // Binding runs in parallel, but the loop body runs on this thread alone, so the plain
        // dictionary needs no lock. The order within a list can differ from run to run.
        foreach (var (target, value) in Compilation.SyntaxTrees.AsParallel().SelectMany(OperationsIn).SelectMany(FlowsOf))
        {
            // A local without an initializer, a bare return or a pattern that declares no variable
            // has nothing to record.
            if (target is null || value is null) continue;
            _inflows.TryAdd(target.OriginalDefinition, []);
            _inflows[target.OriginalDefinition].Add(value);
        }
    }

    public Compilation Compilation { get; }

    public IEnumerable<IOperation> FlowingInto(ISymbol target) => _inflows.GetValueOrDefault(target.OriginalDefinition) ?? [];

    /// <summary>
    /// The build makes global usings out of the project's Using items, and without them names in
    /// the parsed files wouldn't bind. An item with Include "A.B" and Alias "C" becomes "global
    /// using C = A.B;".
    /// </summary>
    static string GlobalUsings(string root)
    {
        string[] implied = ["System", "System.Collections.Generic", "System.IO", "System.Linq", "Redoubt.Engine"];
        var declared = new[] { "Directory.Build.props", "game/Usings.props" }
            .SelectMany(file => XElement.Load(Path.Combine(root, file)).Descendants("Using"))
            .Select(item => (item.Attribute("Alias") is { } alias ? alias.Value + " = " : "") + item.Attribute("Include")!.Value);
        return string.Concat(implied.Concat(declared).Select(name => $"global using {name};"));
    }

    IEnumerable<IOperation> OperationsIn(SyntaxTree tree)
    {
        var model = Compilation.GetSemanticModel(tree);
        // The walk goes down only through nodes without an operation. Below one that has it,
        // DescendantsAndSelf already yields the whole tree, and going on would record the same
        // flows again.
        return tree.GetRoot().DescendantNodes(node => model.GetOperation(node) is null)
            .SelectMany(node => model.GetOperation(node)?.DescendantsAndSelf() ?? []);
    }

    /// <summary>A collection stands for its items: what is added flows into it, and out into whatever walks it.</summary>
    static IEnumerable<(ISymbol? Target, IOperation? Value)> FlowsOf(IOperation operation) => operation switch
    {
        IArgumentOperation argument => [(argument.Parameter, argument.Value)],
        IFieldInitializerOperation field => [(field.InitializedFields[0], field.Value)],
        IPropertyInitializerOperation property => [(property.InitializedProperties[0], property.Value)],
        IVariableDeclaratorOperation local => [(local.Symbol, local.Initializer?.Value)],
        IAssignmentOperation set and not ICompoundAssignmentOperation => Assigned(set.Target, set.Value),
        IInvocationOperation { TargetMethod.Name: "Add" or "AddRange", Instance: { } list, Arguments: [var items] } =>
            Assigned(list, items.Value),
        IForEachLoopOperation { Locals: [var item] } loop => [(item, loop.Collection)],
        IIsPatternOperation { Pattern: IRecursivePatternOperation pattern } test => [(pattern.DeclaredSymbol, test.Value)],
        IReturnOperation result when result.SemanticModel!.GetEnclosingSymbol(result.Syntax.SpanStart) is IMethodSymbol method =>
            [(method.AssociatedSymbol ?? method, result.ReturnedValue)],
        _ => [],
    };

    /// <summary>Pairs the parts of a tuple with what each may be given.</summary>
    static IEnumerable<(ISymbol? Target, IOperation? Value)> Assigned(IOperation to, IOperation? value) => (to, value) switch
    {
        (IMemberReferenceOperation member, _) => [(member.Member, value)],
        (ILocalReferenceOperation local, _) => [(local.Local, value)],
        (IDeclarationExpressionOperation declared, _) => Assigned(declared.Expression, value),
        (_, IConversionOperation conversion) => Assigned(to, conversion.Operand),
        (_, IConditionalOperation choice) => [.. Assigned(to, choice.WhenTrue), .. Assigned(to, choice.WhenFalse)],
        (_, ISwitchExpressionOperation choice) => choice.Arms.SelectMany(arm => Assigned(to, arm.Value)),
        (ITupleOperation targets, ITupleOperation values) => targets.Elements.Zip(values.Elements, Assigned).SelectMany(f => f),
        _ => [],
    };
}
