/*
 * Moves in one of two spaces, chosen by localPositionSpace: the local position, or the anchored
 * position for x and y with the local z.
 */
namespace Pane;

/// <summary>Tweens its widget's position from the anchors, or its local position.</summary>
public class UITweenPosition() : UITweener<Vector3>(Vector3.Zero, Vector3.Zero, Vector3.Lerp)
{
    /// <summary>
    /// The numbers are the mask bits that Keeping expects.
    /// </summary>
    [Flags]
    public enum EIgnore
    {
        None = 0,
        X = 1,
        Y = 2,
        Z = 4,
    }

    /// <summary>The axes that are left alone.</summary>
    public EIgnore ignore;
    public bool localPositionSpace;

    public override Vector3 value
    {
        get => localPositionSpace ? Placement.LocalPosition : new Vector3(UI.AnchoredPosition, UI.LocalPosition.Z);
        set
        {
            // Here this.value is the present position and value the wanted one.
            var position = Keeping((int)ignore, this.value, value);
            // In anchored space this write changes only z; x and y follow through
            // AnchoredPosition.
            Placement.LocalPosition = localPositionSpace ? position : UI.LocalPosition.WithZ(position.Z);
            if (!localPositionSpace)
                UI.AnchoredPosition = position.XY();
        }
    }

    public static UITweenPosition Begin(SceneObject go, float duration, Vector3 pos) =>
        BeginTo<UITweenPosition>(go, duration, pos);

    public static UITweenPosition Begin(SceneObject go, float duration, Vector3 pos, bool localPositionSpace)
    {
        // The space must be set before the run begins, because the start is read in it. Begin then
        // finds this same group-0 tweener.
        var tweener = GetTween<UITweenPosition>(go.Placement, 0) ?? go.Add<UITweenPosition>();
        tweener.localPositionSpace = localPositionSpace;
        return Begin(go, duration, pos);
    }
}
