namespace Redoubt.Engine;

/// <summary>Looks straight at the world from its placement.</summary>
public class Camera : Component
{
    const float EyeDistance = 10;

    static readonly WorldLocal<Camera?> Latest = new();

    /// <summary>The camera that fills the screen: the one enabled last.</summary>
    public static Camera? Main => Latest.Value is { IsRunning: true } camera ? camera : null;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 5;

    /// <summary>The same as an angle, in degrees, seen from <see cref="EyeDistance"/> before the world's plane.</summary>
    public float FieldOfView
    {
        get => float.RadiansToDegrees(2 * MathF.Atan(Size / EyeDistance));
        set => Size = EyeDistance * MathF.Tan(float.DegreesToRadians(value) / 2);
    }

    /// <summary>A bit for each <see cref="SceneObject.Layer"/> that it sees.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>How far along z it sees.</summary>
    public float FarClip { get; set; } = float.PositiveInfinity;

    public Color Background { get; set; } = Color.Black;
    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>From world points to pixels from the top left.</summary>
    public Matrix3x2 View =>
        Matrix3x2.CreateTranslation(-Placement.Position.XY())
        * Attitude
        * Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
        * Matrix3x2.CreateTranslation(PixelSize / 2);

    protected virtual Vector2 PixelSize => Screen.Size;

    /// <summary>What the camera's own turn does to the picture; the screen's camera never turns.</summary>
    private protected virtual Matrix3x2 Attitude => Matrix3x2.Identity;

    float PixelsPerUnit => PixelSize.Y / (2 * Size);

    public Vector2 WorldToScreen(Vector3 world) => (world - Placement.Position).XY() * PixelsPerUnit + PixelSize / 2;

    /// <summary>The point under a pixel, at z = 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => new((screen - PixelSize / 2) / PixelsPerUnit + Placement.Position.XY(), 0);

    internal bool SeesLayer(int layer) => (LayerMask & 1 << layer) != 0;

    protected override void OnEnable() => Latest.Value = this;
}
