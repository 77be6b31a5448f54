/*
 * Turns reads and writes of a control's place and size into changes of its placement. The
 * arithmetic is left to Tools, except that the pixel position setter works out its own step for
 * AnchoredPosition and PutAnchor writes the anchors directly. No measurement is stored here: the
 * setter for one pixel coordinate reads the other one back first, and the rectangle setter runs
 * the position and size setters in turn.
 */
namespace Pane;

// Placing a control in pixels from its parent's top-left corner, by points of its rectangle, and by anchor presets.
public partial class UIComponent
{
    /// <summary>
    /// Changes x alone: the present y is read back and passed along, so the step in y comes out as
    /// zero.
    /// </summary>
    public float pPixelX { get => pPixelPos.X; set => pPixelPos = new(value, pPixelY); }
    public float pPixelY { get => pPixelPos.Y; set => pPixelPos = new(pPixelX, value); }
    /// <summary>
    /// Width and height have separate setters in Tools, so unlike the coordinates neither needs the
    /// other one read back here.
    /// </summary>
    public float pPixelWidth { get => pPixelSize.X; set => Tools.SetRectTransformPixelWidth(pRectTransform, value); }
    public float pPixelHeight { get => pPixelSize.Y; set => Tools.SetRectTransformPixelHeight(pRectTransform, value); }

    public Vector2 pPixelPos
    {
        get => Tools.GetRectTransformPixelPos(pRectTransform);
        // Pixel y grows downward and anchored y upward, so the y step is negated. Adding a step to
        // the old value means that no anchor or pivot terms are needed: going from (10, 20) to
        // (15, 50) is a step of (5, 30), and AnchoredPosition changes by (5, -30).
        set => pRectTransform.AnchoredPosition += (value - pPixelPos) * new Vector2(1, -1);
    }

    public Vector2 pPixelSize
    {
        get => Tools.GetRectTransformPixelSize(pRectTransform);
        set => (pPixelWidth, pPixelHeight) = (value.X, value.Y);
    }

    public Rect pPixelRect
    {
        get => Tools.GetRectTransformPixelRect(pRectTransform);
        // The tuple is assigned from left to right: the corner is placed while the control still
        // has its old size, and only then do width and height change.
        set => (pPixelPos, pPixelSize) = (value.Min, value.Size);
    }

    /// <summary>The way from the pivot to the top-left corner.</summary>
    public static Vector2 GetLTPointOffset(UIPlacement? rectTrans) =>
        Tools.GetPivotToInterOffset_Simple(rectTrans, RTInterPos.LeftTop);

    public Vector2 GetWorldInterPosition(Vector2 inputInterOffset) => Tools.GetWorldInterPosition(UI, inputInterOffset);

    public void SetWorldInterPosition(Vector2 inputInterOffset, Vector2 worldPos) =>
        Tools.SetWorldInterPosition(UI, inputInterOffset, worldPos);

    public Vector2 pWorldPosition { get => Tools.GetWorldPosition(UI); set => Tools.SetWorldPosition(UI, value); }
    public Vector2 pWorldPosition_LT { get => Tools.GetWorldPosition_LT(UI); set => Tools.SetWorldPosition_LT(UI, value); }
    public Vector2 pWorldPosition_LM { get => Tools.GetWorldPosition_LM(UI); set => Tools.SetWorldPosition_LM(UI, value); }
    public Vector2 pWorldPosition_LB { get => Tools.GetWorldPosition_LB(UI); set => Tools.SetWorldPosition_LB(UI, value); }
    public Vector2 pWorldPosition_CT { get => Tools.GetWorldPosition_CT(UI); set => Tools.SetWorldPosition_CT(UI, value); }
    public Vector2 pWorldPosition_CM { get => Tools.GetWorldPosition_CM(UI); set => Tools.SetWorldPosition_CM(UI, value); }
    public Vector2 pWorldPosition_CB { get => Tools.GetWorldPosition_CB(UI); set => Tools.SetWorldPosition_CB(UI, value); }
    public Vector2 pWorldPosition_RT { get => Tools.GetWorldPosition_RT(UI); set => Tools.SetWorldPosition_RT(UI, value); }
    public Vector2 pWorldPosition_RM { get => Tools.GetWorldPosition_RM(UI); set => Tools.SetWorldPosition_RM(UI, value); }
    public Vector2 pWorldPosition_RB { get => Tools.GetWorldPosition_RB(UI); set => Tools.SetWorldPosition_RB(UI, value); }

    public void PutAnchor_LeftTop() => PutAnchor(RTInterPos.LeftTop);
    public void PutAnchor_LeftMiddle() => PutAnchor(RTInterPos.LeftMiddle);
    public void PutAnchor_LeftBottom() => PutAnchor(RTInterPos.LeftBottom);
    public void PutAnchor_CenterTop() => PutAnchor(RTInterPos.CenterTop);
    public void PutAnchor_CenterMiddle() => PutAnchor(RTInterPos.CenterMiddle);
    public void PutAnchor_CenterBottom() => PutAnchor(RTInterPos.CenterBottom);
    public void PutAnchor_RightTop() => PutAnchor(RTInterPos.RightTop);
    public void PutAnchor_RightMiddle() => PutAnchor(RTInterPos.RightMiddle);
    public void PutAnchor_RightBottom() => PutAnchor(RTInterPos.RightBottom);

    /// <summary>
    /// Both anchors get the same point, so the control hangs from one spot of its parent and does
    /// not stretch with it. The pivot, the size and AnchoredPosition are not written here.
    /// </summary>
    void PutAnchor(Vector2 point)
    {
        pRectTransform.AnchorMax = point;
        pRectTransform.AnchorMin = point;
    }
}
