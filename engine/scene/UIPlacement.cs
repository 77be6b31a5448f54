namespace Redoubt.Engine;

/// <summary>A rectangle held to its parent's by anchors, which are fractions of that rectangle from the bottom left.</summary>
public sealed class UIPlacement : Placement
{
    static readonly Vector2 Centre = new(0.5f);

    Rect _rect;

    internal UIPlacement(SceneObject owner) : base(owner) { }

    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = Centre;
    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = Centre;

    /// <summary>The local origin, as a fraction of the own rectangle.</summary>
    public Vector2 Pivot { get; set => Reshape(ref field, value); } = Centre;

    /// <summary>The pivot's distance from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get; set => Reshape(ref field, value); }

    /// <summary>From the lower anchor to the bottom-left corner; setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the top-right corner; setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in local space, around the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, base.LocalPosition.Z);
        set
        {
            AnchoredPosition = value.XY() - AnchorPoint;
            base.LocalPosition = new Vector3(0, 0, value.Z);
        }
    }

    internal Vector2 LaidOutSize { get; set; }

    Rect ParentRect => (Parent as UIPlacement)?.Rect ?? default;
    Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);
    Vector2 AnchorPoint => ParentRect.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    /// <summary>Covers the parent exactly.</summary>
    public void Stretch()
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    internal override void CopyFrom(Placement other)
    {
        base.CopyFrom(other);
        var widget = (UIPlacement)other;
        (AnchorMin, AnchorMax, Pivot) = (widget.AnchorMin, widget.AnchorMax, widget.Pivot);
        (AnchoredPosition, SizeDelta) = (widget.AnchoredPosition, widget.SizeDelta);
    }

    private protected override void Recompute()
    {
        var size = AnchorSpan + SizeDelta;
        _rect = new Rect(-size * Pivot, size);
        base.Recompute();
    }

    // A mere move asks for no layout, so the child of a row can be tweened about.
    void Reshape(ref Vector2 storage, Vector2 value)
    {
        if (storage != value) Layout.MarkDirty(this);
        Change(ref storage, value);
    }
}
