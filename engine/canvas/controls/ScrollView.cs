namespace Redoubt.Engine;

/// <summary>Moves its content within the content's parent, by wheel or by drag with inertia and elastic ends.</summary>
public class ScrollView : Component,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    const float SpeedLeftAfterASecond = 0.1f;
    const float RestingSpeed = 8;
    const float SpringRate = 14;
    const float PullResistance = 0.55f;
    const float WheelStep = 90;
    const float WheelSeconds = 0.12f;

    (int Pointer, Vector2 Point, Vector2 Offset)? _drag;
    (Vector2 Goal, float Speed)? _glide;
    Vector2 _velocity;
    Vector2 _lastOffset;
    float? _barValue;

    /// <summary>Raised, with the normalised position, on each frame in which the content has moved.</summary>
    public event Action<Vector2>? Scrolled;

    public UIPlacement Content { get; set; } = null!;
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;

    /// <summary>Follows the content, moves it when dragged, and is hidden while there is nothing to scroll.</summary>
    public ScrollBar? Bar { get; set; }

    /// <summary>From 0 at the left and bottom ends to 1 at the right and top ends.</summary>
    public Vector2 NormalizedPosition
    {
        get => FlipY(Offset / Vector2.Max(Range, new Vector2(0.001f)));
        set => JumpTo(FlipY(value) * Range);
    }

    /// <summary>How far the view's top-left corner is to the right of and below the content's.</summary>
    public Vector2 Offset
    {
        get
        {
            var origin = Content.LocalPosition.XY();
            return new Vector2(View.Rect.Min.X - origin.X - Content.Rect.Min.X, origin.Y + Content.Rect.Max.Y - View.Rect.Max.Y);
        }
        private set => Content.AnchoredPosition += (value - Offset) * Freedom * new Vector2(-1, 1);
    }

    UIPlacement View => (UIPlacement)Content.Parent!;
    Vector2 Range => Vector2.Max(Vector2.Zero, Content.Size - View.Size);
    Vector2 Freedom => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void JumpTo(Vector2 offset)
    {
        Halt();
        _drag = null;
        Offset = Clamped(offset);
    }

    /// <summary>Moves to the offset at a steady speed, in canvas units a second.</summary>
    public void GlideTo(Vector2 offset, float speed)
    {
        Halt();
        _glide = (offset, speed);
    }

    public void OnInitializePotentialDrag(PointerEvent e) => Halt();

    public void OnBeginDrag(PointerEvent e) => _drag ??= (e.PointerId, View.ScreenToLocal(e.PressPosition), Offset);

    public void OnDrag(PointerEvent e)
    {
        if (_drag is not { } drag || drag.Pointer != e.PointerId) return;

        _glide = null;
        var wanted = drag.Offset + (View.ScreenToLocal(e.Position) - drag.Point) * new Vector2(-1, 1);
        var pull = (wanted - Clamped(wanted)) * PullResistance;
        Offset = Clamped(wanted) + pull / (Vector2.One + Vector2.Abs(pull) / Vector2.Max(View.Size, Vector2.One));
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (_drag?.Pointer == e.PointerId) _drag = null;
    }

    public void OnScroll(PointerEvent e)
    {
        // Most mice have one wheel, so it also turns a view that scrolls only sideways.
        var wheel = e.ScrollDelta;
        var notches = Vertical ? new Vector2(wheel.X, -wheel.Y) : new Vector2(wheel.X - wheel.Y, 0);
        var goal = Clamped((_glide?.Goal ?? Offset) + notches * WheelStep);
        GlideTo(goal, ((goal - Offset) * Freedom).Length() / WheelSeconds);
    }

    protected override void Wake()
    {
        if (Content is not null) View.Owner.GetOrAdd<ClipRect>();
    }

    // Content that code has set after the wake is clipped from here on.
    protected override void FirstFrame() => Wake();

    protected override void OnDisable()
    {
        Halt();
        _drag = null;
    }

    // Real time, since lists open over a paused battle.
    protected override void LateUpdate()
    {
        float seconds = Time.RealDelta;
        FollowBar();
        if (_drag is not null) _velocity = Vector2.Lerp(_velocity, (Offset - _lastOffset) / seconds, 0.4f);
        else if (_glide is var (goal, speed)) Glide(Clamped(goal), speed * seconds);
        else Coast(seconds);
        LeadBar();

        if (Vector2.DistanceSquared(Offset, _lastOffset) < 1e-6f) return;
        _lastOffset = Offset;
        Scrolled?.Invoke(NormalizedPosition);
    }

    void Glide(Vector2 goal, float step)
    {
        var way = (goal - Offset) * Freedom;
        if (way.Length() <= step) JumpTo(goal);
        else Offset += way.Normalized() * step;
    }

    void Coast(float seconds)
    {
        var beyond = (Offset - Clamped(Offset)) * Freedom;
        if (_velocity == Vector2.Zero && beyond.LengthSquared() < 1e-6f) return;

        float spring = MathF.Exp(-SpringRate * seconds);
        float friction = MathF.Pow(SpeedLeftAfterASecond, seconds);
        _velocity *= new Vector2(beyond.X == 0 ? friction : spring * spring, beyond.Y == 0 ? friction : spring * spring);
        if (_velocity.Length() < RestingSpeed) _velocity = Vector2.Zero;
        Offset += _velocity * seconds - beyond * (beyond.Length() < 0.5f ? 1 : 1 - spring);
    }

    void FollowBar()
    {
        if (Bar is not null && _barValue is { } shown && Bar.Value != shown)
            NormalizedPosition = NormalizedPosition.With(Bar.Axis, Bar.Value);
    }

    void LeadBar()
    {
        if (Bar is null) return;
        Bar.Owner.SetActive(Range.Along(Bar.Axis) > 0);
        Bar.Size = (View.Size / Vector2.Max(Content.Size, Vector2.One)).Along(Bar.Axis);
        Bar.Value = NormalizedPosition.Along(Bar.Axis);
        _barValue = Bar.Value;
    }

    void Halt()
    {
        _glide = null;
        _velocity = Vector2.Zero;
    }

    Vector2 Clamped(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);

    static Vector2 FlipY(Vector2 share) => new(share.X, 1 - share.Y);
}
