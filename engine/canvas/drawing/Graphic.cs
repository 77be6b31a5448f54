namespace Redoubt.Engine;

/// <summary>What a canvas draws and hits: a mesh in its widget's rectangle, which is kept until something changes.</summary>
public abstract class Graphic : Component, ITinted
{
    UIMesh? _mesh;
    Rect? _builtFor;

    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Unless set, a graphic takes the pointer exactly when its object has a pointer handler.</summary>
    public bool? TakesPointer { get; set; }

    /// <summary>Filters pointer hits; it is asked only about points inside the rectangle.</summary>
    public virtual bool Hits(Vector2 localPoint) => true;

    public void SetMeshDirty() => _builtFor = null;

    /// <summary>The triangles as they would be drawn now.</summary>
    public UIMesh Mesh
    {
        get
        {
            _mesh ??= new UIMesh();
            if (_builtFor != UI.Rect)
            {
                _builtFor = UI.Rect;
                _mesh.Clear();
                BuildMesh(_mesh);
            }
            return _mesh;
        }
    }

    /// <summary>Adds the triangles, in the widget's local space and with <see cref="Color"/> applied.</summary>
    protected abstract void BuildMesh(UIMesh mesh);

    internal virtual void Draw(CanvasPainter painter, in Matrix3x2 toPixels, float alpha)
    {
        if (Owner.Enabled<Shadow>() is { } shadow)
            painter.Draw(Mesh, Matrix3x2.CreateTranslation(shadow.Distance) * toPixels, shadow.Color.Faded(alpha));
        if (Owner.Enabled<Outline>() is { } outline)
        {
            for (int degrees = 0; degrees < 360; degrees += 45)
            {
                var shifted = Matrix3x2.CreateTranslation(Maths.Direction(degrees) * outline.Width) * toPixels;
                painter.Draw(Mesh, shifted, outline.Color.Faded(alpha));
            }
        }
        painter.Draw(Mesh, toPixels, Color.White.WithAlpha(alpha));
    }

    protected bool Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return false;
        setting = value;
        SetMeshDirty();
        return true;
    }
}
