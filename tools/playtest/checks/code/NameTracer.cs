/*
 * Walks backwards through the flows that GameSource has indexed. The two Trace overloads call each
 * other: the one for a symbol gathers what flows into it, and the one for an operation takes the
 * value apart until it meets a literal or another symbol. Join puts the parts of a sum or an
 * interpolated string together. An unknown value gives no names by itself, but a "*" within a
 * longer text. Members builds up along the way, so it is to be read after tracing.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Operations;

namespace Redoubt.Tools;

/// <summary>Follows a string back from where it is used to the literals that it can come from.</summary>
sealed class NameTracer(GameSource source)
{
    /// <summary>A name as far as the code spells it out, with "*" for what is computed.</summary>
    public readonly record struct Name(string Text, SyntaxNode At);

    readonly HashSet<ISymbol> _open = new(SymbolEqualityComparer.Default);

    /// <summary>The fields and properties that the string passed through, which a prefab may set as well.</summary>
    public HashSet<(string Type, string Member)> Members { get; } = [];

    public List<Name> Trace(ISymbol target)
    {
        // A symbol that feeds itself, as in s = s + "x", ends here, and the inner s becomes "*".
        if (!_open.Add(target)) return [];
        if (target is IFieldSymbol or IPropertySymbol) Members.Add((target.ContainingType.Name, target.Name));

        // A record's property is filled through the constructor's parameter of the same name.
        var positional = target is IPropertySymbol { ContainingType: { IsRecord: true } record }
            ? record.InstanceConstructors.SelectMany(made => made.Parameters).Where(parameter => parameter.Name == target.Name)
            : [];
        // Collected into a list at once, because a lazy query would run after the symbol is taken
        // off _open and lose the guard against cycles. Taking it off lets another route through
        // the same symbol still get its names.
        List<Name> names = [.. positional.Append(target).SelectMany(source.FlowingInto).SelectMany(Trace)];
        _open.Remove(target);
        return names;
    }

    /// <summary>
    /// Order matters: a constant ends the search at once, and the indexer and Select must precede
    /// the general member and call that they are cases of.
    /// </summary>
    IEnumerable<Name> Trace(IOperation? value) => value switch
    {
        { ConstantValue.Value: string text } => [new Name(text, value.Syntax)],
        IConversionOperation conversion => Trace(conversion.Operand),
        IConditionalOperation choice => [.. Trace(choice.WhenTrue), .. Trace(choice.WhenFalse)],
        ICoalesceOperation choice => [.. Trace(choice.Value), .. Trace(choice.WhenNull)],
        ISwitchExpressionOperation choice => choice.Arms.SelectMany(arm => Trace(arm.Value)),
        ICollectionExpressionOperation list => list.Elements.SelectMany(Trace),
        ISpreadOperation spread => Trace(spread.Operand),
        IArrayElementReferenceOperation element => Trace(element.ArrayReference),
        IPropertyReferenceOperation { Property.IsIndexer: true } element => Trace(element.Instance),
        IConditionalAccessOperation access => Trace(access.WhenNotNull),
        IParameterReferenceOperation parameter => Trace(parameter.Parameter),
        ILocalReferenceOperation local => Trace(local.Local),
        IMemberReferenceOperation { Member.Locations: [{ IsInSource: true }, ..] } member => Trace(member.Member),
        IInvocationOperation { TargetMethod.Name: nameof(Enumerable.Select), Arguments: [_, var map] } => Trace(map.Value),
        IDelegateCreationOperation { Target: IAnonymousFunctionOperation lambda } => Trace(lambda.Symbol),
        IInvocationOperation call => Trace(call.TargetMethod),
        IInterpolatedStringTextOperation text => Trace(text.Text),
        IInterpolationOperation { Expression.Type.SpecialType: SpecialType.System_String } hole => Trace(hole.Expression),
        IInterpolatedStringOperation pattern => Join(pattern.Parts),
        IBinaryOperation sum => Join([sum.LeftOperand, sum.RightOperand]),
        _ => [],
    };

    /// <summary>
    /// Each head is combined with each tail, so 2 and 3 choices give 6 names, placed at the last
    /// part. With an int id, "gun_" + id + "_name" becomes "gun_*_name".
    /// </summary>
    IEnumerable<Name> Join(IEnumerable<IOperation> parts) => parts
        .Select(part => Trace(part).Where(name => name.Text != "").DefaultIfEmpty(new Name("*", part.Syntax)).ToList())
        .Aggregate((heads, tails) =>
            [.. heads.SelectMany(_ => tails, (head, tail) => tail with { Text = head.Text + tail.Text })]);
}
