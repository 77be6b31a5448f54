/*
 * Searches run in two ways that share the test in Matches. The single lookups go through FindOn,
 * which walks the node's components and stops at the first match, so component order decides
 * between several. The plural ones go through Matching, which filters a ready list into a new
 * array. An argument called tweenID is compared with tweenGroup.
 */
namespace Pane;

// Finding the tweeners of a node by class, group or name; a null node gives null and a null class means any tweener.
public abstract partial class UITweenerBase
{
    public static UITweenerBase? GetTween(Placement? node, Type? type) => FindOn(node, type);

    public static UITweenerBase? GetTween(Placement? node, Type? type, int tweenID) => FindOn(node, type, group: tweenID);

    public static UITweenerBase? GetTween(Placement? node, Type? type, string tweenName) => FindOn(node, type, name: tweenName);

    public static UITweenerBase[]? GetTweens(Placement? node, Type? type, int tweenID) =>
        Matching(node?.Owner.GetAll<UITweenerBase>(), type, tweenID);

    /// <summary>
    /// The cast cannot fail, since FindOn has already tested for T; a subclass of T matches too.
    /// </summary>
    public static T? GetTween<T>(Placement? node) where T : UITweenerBase => (T?)GetTween(node, typeof(T));

    public static T? GetTween<T>(Placement? node, int tweenID) where T : UITweenerBase => (T?)GetTween(node, typeof(T), tweenID);

    public static T? GetTween<T>(Placement? node, string tweenName) where T : UITweenerBase =>
        (T?)GetTween(node, typeof(T), tweenName);

    public static T[]? GetTweens<T>(Placement? node, int tweenID) where T : UITweenerBase =>
        Matching(node?.Owner.GetAll<T>(), null, tweenID);

    /// <summary>On the node and all below it, inactive ones included.</summary>
    public static T[]? GetTweensInChildren<T>(Placement? node, int tweenID) where T : UITweenerBase =>
        Matching(node?.Owner.GetAllInChildren<T>(includeInactive: true), null, tweenID);

    /// <summary>
    /// A null group or name is not tested. Group 0 is a real group, the one that Begin looks in, so
    /// it cannot stand for "any".
    /// </summary>
    static UITweenerBase? FindOn(Placement? node, Type? type, int? group = null, string? name = null)
    {
        foreach (var component in node == null ? [] : node.Owner.Components)
        {
            if (component is UITweenerBase tweener && tweener.Matches(type, group, name))
                return tweener;
        }
        return null;
    }

    /// <summary>
    /// Null stays null, while a node without a match gives an empty array.
    /// </summary>
    static T[]? Matching<T>(IEnumerable<T>? tweeners, Type? type, int group) where T : UITweenerBase =>
        tweeners?.Where(tweener => tweener.Matches(type, group, null)).ToArray();

    bool Matches(Type? type, int? group, string? name) =>
        (type == null || type.IsInstanceOfType(this))
        && (group == null || group == tweenGroup)
        && (name == null || name == tweenName);
}
