namespace Pane;

// Finding the tweeners of a node by class, group or name; a null node gives null and a null class means any tweener.
public abstract partial class UITweenerBase
{
    public static UITweenerBase? GetTween(Placement? node, Type? type) => OnNode(node, type)?.FirstOrDefault();

    public static UITweenerBase? GetTween(Placement? node, Type? type, int tweenID) =>
        GetTweens(node, type, tweenID)?.FirstOrDefault();

    public static UITweenerBase? GetTween(Placement? node, Type? type, string tweenName) =>
        OnNode(node, type)?.FirstOrDefault(tweener => tweener.tweenName == tweenName);

    public static UITweenerBase[]? GetTweens(Placement? node, Type? type, int tweenID) => InGroup(OnNode(node, type), tweenID);

    public static T? GetTween<T>(Placement? node) where T : UITweenerBase => (T?)GetTween(node, typeof(T));

    public static T? GetTween<T>(Placement? node, int tweenID) where T : UITweenerBase => (T?)GetTween(node, typeof(T), tweenID);

    public static T? GetTween<T>(Placement? node, string tweenName) where T : UITweenerBase =>
        (T?)GetTween(node, typeof(T), tweenName);

    public static T[]? GetTweens<T>(Placement? node, int tweenID) where T : UITweenerBase =>
        InGroup(node?.Owner.GetAll<T>(), tweenID);

    /// <summary>On the node and all below it, inactive ones included.</summary>
    public static T[]? GetTweensInChildren<T>(Placement? node, int tweenID) where T : UITweenerBase =>
        InGroup(node?.Owner.GetAllInChildren<T>(includeInactive: true), tweenID);

    static IEnumerable<UITweenerBase>? OnNode(Placement? node, Type? type) =>
        node?.Owner.GetAll<UITweenerBase>().Where(tweener => type?.IsInstanceOfType(tweener) ?? true);

    static T[]? InGroup<T>(IEnumerable<T>? tweeners, int tweenID) where T : UITweenerBase =>
        tweeners?.Where(tweener => tweener.tweenGroup == tweenID).ToArray();
}
