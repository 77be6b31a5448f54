namespace Redoubt.Engine;

/// <summary>A value from 0 (left or bottom) to 1 that is set by dragging a handle along the widget.</summary>
public class Slider : Selectable, IDragHandler
{
    float _grabbedAt;

    public event Action<float>? Changed;

    public Axis Axis { get; set; }

    /// <summary>A child whose anchors are moved along the track.</summary>
    public UIPlacement? Handle { get; set; }

    public float Value
    {
        get;
        set
        {
            value = Maths.Clamp01(value);
            if (field == value) return;
            field = value;
            PlaceHandle();
            Changed?.Invoke(value);
        }
    }

    /// <summary>The share of the track that the handle covers.</summary>
    private protected virtual float HandleLength => 0;

    public override void OnPointerDown(PointerEvent e)
    {
        // Held by its body the handle stays under the finger; a press beside it brings its middle there.
        _grabbedAt = TrackPoint(e) - Value * (1 - HandleLength);
        if (_grabbedAt < 0 || _grabbedAt > HandleLength) _grabbedAt = HandleLength / 2;
        OnDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (IsInteractable && HandleLength < 1) Value = (TrackPoint(e) - _grabbedAt) / (1 - HandleLength);
    }

    protected override void OnEnable() => PlaceHandle();

    private protected void PlaceHandle()
    {
        if (Handle is null) return;
        float start = Value * (1 - HandleLength);
        Handle.AnchorMin = Handle.AnchorMin.With(Axis, start);
        Handle.AnchorMax = Handle.AnchorMax.With(Axis, start + HandleLength);
    }

    float TrackPoint(PointerEvent e) => ((UI.ScreenToLocal(e.Position) - UI.Rect.Min) / UI.Size).Along(Axis);
}
