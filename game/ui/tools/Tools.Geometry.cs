/*
 * Reads and changes the place of UI controls. The pixel functions work from anchors and offsets
 * against the parent's size. The world functions pick a point of the control by a share of its
 * size, turn it into world coordinates and, for setting, shift the whole control by the
 * difference; the shortcuts with two-letter endings only fix that share. ConstrainTargetToOther
 * works in local coordinates instead and may leave the movement to a SpringPosition, which then
 * runs on by itself.
 */
namespace Pane;

// Where a control is: in pixels from its parent's top-left corner (y downwards), and in the world.
public static partial class Tools
{
    const float CONSTRAIN_STRENGTH = 13;

    public static Vector2 GetRectTransformPixelPos(UIPlacement rectTrans)
    {
        var parent = ParentSize(rectTrans);
        // Anchors and offsets count upwards, so the distance from the top is mirrored: under a
        // parent 200 high, a top anchor of 1 and a top offset of -30 give 200 * 0 + 30 = 30.
        return new(parent.X * rectTrans.AnchorMin.X + rectTrans.OffsetMin.X,
            parent.Y * (1 - rectTrans.AnchorMax.Y) - rectTrans.OffsetMax.Y);
    }

    public static Vector2 GetRectTransformPixelSize(UIPlacement rectTrans) => rectTrans.Size;

    public static Rect GetRectTransformPixelRect(UIPlacement rectTrans) =>
        new(GetRectTransformPixelPos(rectTrans), rectTrans.Size);

    /// <summary>The left edge stays.</summary>
    public static void SetRectTransformPixelWidth(UIPlacement rectTrans, float width) =>
        rectTrans.OffsetMax += new Vector2(width - rectTrans.Size.X, 0);

    /// <summary>The top edge stays.</summary>
    public static void SetRectTransformPixelHeight(UIPlacement rectTrans, float height) =>
        rectTrans.OffsetMin -= new Vector2(0, height - rectTrans.Size.Y);

    /// <summary>
    /// The result is relative to the control's own origin: a Rect.Min of (-50, -20) and a size of
    /// (100, 40) with the share (1, 1) give (50, 20).
    /// </summary>
    public static Vector2 GetPivotToInterOffset_Simple(UIPlacement? rectTrans, Vector2 inputInterOffset) =>
        rectTrans == null ? Vector2.Zero : rectTrans.Rect.Min + inputInterOffset * rectTrans.Size;

    public static Vector2 GetWorldInterPosition(UIPlacement? trans, Vector2 inputInterOffset) =>
        trans == null ? Vector2.Zero : ToWorld(trans, GetPivotToInterOffset_Simple(trans, inputInterOffset));

    /// <summary>
    /// Adding the difference brings the chosen point to the goal wherever the pivot is, and leaves
    /// the depth alone. A null control is skipped.
    /// </summary>
    public static void SetWorldInterPosition(UIPlacement? trans, Vector2 inputInterOffset, Vector2 worldPos) =>
        trans?.Position += new Vector3(worldPos - GetWorldInterPosition(trans, inputInterOffset), 0);

    public static Vector2 GetWorldPosition(UIPlacement? trans) => trans?.Position.XY() ?? Vector2.Zero;

    public static void SetWorldPosition(UIPlacement? trans, Vector2 worldPos) =>
        trans?.Position = new Vector3(worldPos, trans.Position.Z);

    /// <summary>
    /// Subtracting the position cancels the translation, which leaves the size with the world scale
    /// and rotation applied.
    /// </summary>
    public static Vector2 GetWorladSize(UIPlacement? rectTrans) =>
        rectTrans == null ? Vector2.Zero : ToWorld(rectTrans, rectTrans.Size) - GetWorldPosition(rectTrans);

    public static Vector2 GetWorldPosition_LT(UIPlacement? trans) => GetWorldInterPosition(trans, RTInterPos.LeftTop);
    public static Vector2 GetWorldPosition_LM(UIPlacement? trans) => GetWorldInterPosition(trans, RTInterPos.LeftMiddle);
    public static Vector2 GetWorldPosition_LB(UIPlacement? trans) => GetWorldInterPosition(trans, RTInterPos.LeftBottom);
    public static Vector2 GetWorldPosition_CT(UIPlacement? trans) => GetWorldInterPosition(trans, RTInterPos.CenterTop);
    public static Vector2 GetWorldPosition_CM(UIPlacement? trans) => GetWorldInterPosition(trans, RTInterPos.CenterMiddle);
    public static Vector2 GetWorldPosition_CB(UIPlacement? trans) => GetWorldInterPosition(trans, RTInterPos.CenterBottom);
    public static Vector2 GetWorldPosition_RT(UIPlacement? trans) => GetWorldInterPosition(trans, RTInterPos.RightTop);
    public static Vector2 GetWorldPosition_RM(UIPlacement? trans) => GetWorldInterPosition(trans, RTInterPos.RightMiddle);
    public static Vector2 GetWorldPosition_RB(UIPlacement? trans) => GetWorldInterPosition(trans, RTInterPos.RightBottom);

    public static void SetWorldPosition_LT(UIPlacement? t, Vector2 pos) => SetWorldInterPosition(t, RTInterPos.LeftTop, pos);
    public static void SetWorldPosition_LM(UIPlacement? t, Vector2 pos) => SetWorldInterPosition(t, RTInterPos.LeftMiddle, pos);
    public static void SetWorldPosition_LB(UIPlacement? t, Vector2 pos) => SetWorldInterPosition(t, RTInterPos.LeftBottom, pos);
    public static void SetWorldPosition_CT(UIPlacement? t, Vector2 pos) => SetWorldInterPosition(t, RTInterPos.CenterTop, pos);
    public static void SetWorldPosition_CM(UIPlacement? t, Vector2 pos) => SetWorldInterPosition(t, RTInterPos.CenterMiddle, pos);
    public static void SetWorldPosition_CB(UIPlacement? t, Vector2 pos) => SetWorldInterPosition(t, RTInterPos.CenterBottom, pos);
    public static void SetWorldPosition_RT(UIPlacement? t, Vector2 pos) => SetWorldInterPosition(t, RTInterPos.RightTop, pos);
    public static void SetWorldPosition_RM(UIPlacement? t, Vector2 pos) => SetWorldInterPosition(t, RTInterPos.RightMiddle, pos);
    public static void SetWorldPosition_RB(UIPlacement? t, Vector2 pos) => SetWorldInterPosition(t, RTInterPos.RightBottom, pos);

    /// <summary>Brings the target inside the other's rectangle, at once or on a spring; false when it is inside.</summary>
    public static bool ConstrainTargetToOther(UIPlacement? target, UIPlacement? other, bool immediate)
    {
        if (target == null || other == null)
            return false;

        var at = target.LocalPosition;
        // These are the positions at which matching edges meet, in the other's own space, so the
        // target's local position has to be measured there, as a direct child's is. With the other
        // from -100 to 100 and the target from -20 to 20, x may run from -80 to 80, and 95 becomes
        // 80.
        var min = other.Rect.Min - target.Rect.Min;
        var max = other.Rect.Max - target.Rect.Max;
        var inside = new Vector3(Within(at.X, min.X, max.X), Within(at.Y, min.Y, max.Y), at.Z);
        if (inside == at)
            return false;

        if (immediate)
        {
            target.LocalPosition = inside;
            // A spring still running from an earlier call would pull the target away again.
            target.Owner.Get<SpringPosition>()?.Enabled = false;
        }
        else
        {
            // Begin leaves both flags as they were on a reused spring, so they are set here: the
            // goal is a local position, and the spring has to run even when game time stands
            // still.
            var spring = SpringPosition.Begin(target.Owner, inside, CONSTRAIN_STRENGTH);
            (spring.worldSpace, spring.ignoreTimeScale) = (false, true);
        }
        return true;

        // Unlike a clamp this allows a target larger than the other, whose min lies above its max.
        static float Within(float value, float min, float max) => value < min ? min : value > max ? max : value;
    }

    /// <summary>
    /// Without a UI parent the size is zero, so the pixel position comes from the offsets alone.
    /// </summary>
    static Vector2 ParentSize(UIPlacement rectTrans) => (rectTrans.Parent as UIPlacement)?.Size ?? Vector2.Zero;

    static Vector2 ToWorld(Placement trans, Vector2 local) => trans.ToWorld(new Vector3(local, 0)).XY();
}
