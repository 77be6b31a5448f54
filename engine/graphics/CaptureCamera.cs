namespace Redoubt.Engine;

/// <summary>A camera that paints what it sees into a texture, not onto the screen, whenever the world is drawn.</summary>
public sealed class CaptureCamera : Camera
{
    static readonly WorldLocal<List<CaptureCamera>> Running = new(() => []);

    readonly DrawList _list = new();

    public Texture? Target { get; set; }

    protected override Vector2 PixelSize => Target is null ? base.PixelSize : new Vector2(Target.Width, Target.Height);

    private protected override Matrix3x2 Attitude =>
        Matrix3x2.CreateRotation(float.DegreesToRadians(-Placement.Rotation)) * Matrix3x2.CreateScale(Placement.Foreshortening);

    /// <summary>Paints the texture now.</summary>
    public void Render()
    {
        if (Target is null) return;
        _list.Begin(PixelSize, Background);
        World.Current.Painter.Paint(_list, this);
        GlyphAtlas.Current.PaintNewStamps();
        Rasteriser.Paint(_list, Target);
    }

    internal static void RenderAll()
    {
        foreach (var camera in Running.Value) camera.Render();
    }

    protected override void OnEnable() => Running.Value.Add(this);

    protected override void OnDisable() => Running.Value.Remove(this);
}
