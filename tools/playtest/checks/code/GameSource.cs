using System.Xml.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Operations;
using Redoubt.Desktop;

namespace Redoubt.Tools;

/// <summary>The game's code as the compiler sees it, indexed by what is put into each parameter, variable and result.</summary>
sealed class GameSource
{
    readonly Dictionary<ISymbol, List<IOperation>> _inflows = new(SymbolEqualityComparer.Default);

    public GameSource()
    {
        string root = ContentFolders.Repository!;
        var trees = Directory.GetFiles(Path.Combine(root, "game"), "*.cs", SearchOption.AllDirectories).AsParallel()
            .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), path: Path.GetRelativePath(root, file)))
            .Append(CSharpSyntaxTree.ParseText(GlobalUsings(root)));
        var libraries = Directory.GetFiles(Path.GetDirectoryName(typeof(object).Assembly.Location)!, "System.*.dll")
            .Append(typeof(World).Assembly.Location)
            .Select(file => MetadataReference.CreateFromFile(file));
        Compilation = CSharpCompilation.Create("Game", trees, libraries);

        foreach (var (target, value) in Compilation.SyntaxTrees.AsParallel().SelectMany(OperationsIn).Select(FlowOf))
        {
            if (target is null || value is null) continue;
            _inflows.TryAdd(target.OriginalDefinition, []);
            _inflows[target.OriginalDefinition].Add(value);
        }
    }

    public Compilation Compilation { get; }

    public IEnumerable<IOperation> FlowingInto(ISymbol target) => _inflows.GetValueOrDefault(target.OriginalDefinition) ?? [];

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
        return tree.GetRoot().DescendantNodes(node => model.GetOperation(node) is null)
            .SelectMany(node => model.GetOperation(node)?.DescendantsAndSelf() ?? []);
    }

    static (ISymbol? Target, IOperation? Value) FlowOf(IOperation operation) => operation switch
    {
        IArgumentOperation argument => (argument.Parameter, argument.Value),
        IFieldInitializerOperation field => (field.InitializedFields[0], field.Value),
        IPropertyInitializerOperation property => (property.InitializedProperties[0], property.Value),
        IVariableDeclaratorOperation local => (local.Symbol, local.Initializer?.Value),
        ISimpleAssignmentOperation { Target: IMemberReferenceOperation member } set => (member.Member, set.Value),
        ISimpleAssignmentOperation { Target: ILocalReferenceOperation local } set => (local.Local, set.Value),
        IReturnOperation result when result.SemanticModel!.GetEnclosingSymbol(result.Syntax.SpanStart) is IMethodSymbol method =>
            (method.AssociatedSymbol ?? method, result.ReturnedValue),
        _ => default,
    };
}
