namespace Redoubt.Engine;

/// <summary>Where an object is: its position, turn and scale within its parent.</summary>
public partial class Placement : IDestructible
{
    Vector3 _localPosition;
    Matrix3x2 _matrix;
    float _depth;
    bool _isOnCanvas;

    // When a placement is stale so are all its descendants, which lets Invalidate stop early.
    bool _isStale = true;

    internal Placement(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    public bool IsDestroyed => Owner.IsDestroyed;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalRotation { get; set => Change(ref field, value); }

    /// <summary>Degrees about the x and y axes, seen flat on: (0, 90) is edge-on and (0, 180) a mirror image.</summary>
    public Vector2 LocalTilt { get; set => Change(ref field, value); }

    /// <summary>What the tilt leaves of a width and of a height.</summary>
    internal Vector2 Foreshortening => new(float.CosPi(LocalTilt.Y / 180), float.CosPi(LocalTilt.X / 180));

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(_matrix.Translation, _depth);
        }
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector3 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector3.One);
    public Vector3 Right => new(Maths.Direction(Rotation), 0);
    public Vector3 Up => new(Maths.Direction(Rotation + 90), 0);

    /// <summary>From local to world points.</summary>
    public Matrix3x2 Matrix
    {
        get
        {
            Refresh();
            return _matrix;
        }
    }

    /// <summary>Whether this is a widget or lies below one.</summary>
    public bool IsOnCanvas
    {
        get
        {
            Refresh();
            return _isOnCanvas;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, Matrix);

    public Vector3 ToWorld(Vector3 local) => new(ToWorld(local.XY()), Position.Z + local.Z);

    /// <summary>A placement scaled to nothing has only its origin.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(Matrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public Vector3 ToLocal(Vector3 world) => new(ToLocal(world.XY()), world.Z - Position.Z);

    public override string ToString() => Owner.ToString();

    internal virtual void CopyFrom(Placement other)
    {
        _localPosition = other._localPosition;
        LocalScale = other.LocalScale;
        LocalRotation = other.LocalRotation;
        LocalTilt = other.LocalTilt;
    }

    private protected void Change<T>(ref T storage, T value) where T : IEquatable<T>
    {
        if (storage.Equals(value)) return;
        storage = value;
        Invalidate();
    }

    private protected void Refresh()
    {
        if (_isStale) Recompute();
    }

    private protected virtual void Recompute()
    {
        _isStale = false;
        var position = LocalPosition;
        _matrix = Maths.Pose(position.XY(), LocalRotation, LocalScale.XY());
        if (LocalTilt != Vector2.Zero) _matrix *= Matrix3x2.CreateScale(Foreshortening, position.XY());
        _depth = position.Z;
        _isOnCanvas = this is UIPlacement;
        if (Parent is null) return;

        _matrix *= Parent.Matrix;
        _depth += Parent._depth;
        _isOnCanvas |= Parent._isOnCanvas;
    }

    void Invalidate()
    {
        if (_isStale) return;
        _isStale = true;
        foreach (var child in Children) child.Invalidate();
    }
}
