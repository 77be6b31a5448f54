namespace Redoubt;

/// <summary>Paints objects into textures for the UI, each through a camera of its own in a stack far above the field.</summary>
/// <remarks>Rotations are degrees about x, y and z. The world is flat, so the first two show as foreshortening.</remarks>
public sealed class RenderTextureCtrl : ComponentSingleton<RenderTextureCtrl>
{
    public const float CameraOffsetUnit = 10;

    const float STACK_HEIGHT = 1000;
    const int ORDERS_PER_SORTING_LAYER = (Renderer.MostOrder + 1) / 8;

    static readonly Vector3 m_IsometricCameraRota = new(30, 45, 0);
    static readonly Vector2 UNIT_VIEW_ANGLES = new(26.565f, 45);
    static readonly WorldLocal<List<RenderTextureUnit>> s_Units = new(() => []);
    static readonly WorldLocal<float> s_CameraOffset = new();

    /// <summary>The live captures, oldest first.</summary>
    public static IReadOnlyList<RenderTextureUnit> m_RenderTextureUnitList => s_Units.Value;

    /// <summary>How far up the stack the next camera goes.</summary>
    public static float CameraOffset { get => s_CameraOffset.Value; private set => s_CameraOffset.Value = value; }

    public static void Init() => CreateInstance();

    public static void OnInit() { }

    /// <summary>Captures an object face on. The capture takes the object over, and destroys it with itself.</summary>
    public static Texture CreateRenderTexture(int w, int h, SceneObject goToRender, Vector3 posOffset, Vector3 rotaEuler) =>
        Capture(w, h, goToRender, posOffset, rotaEuler).rt;

    /// <summary>The same, seen from above and aside.</summary>
    /// <remarks>A tilted camera would squash the object that hangs from it, so the object is turned the other way.</remarks>
    public static RenderTextureUnit CreateRenderTextureUnit(
        int w, int h, SceneObject goToRender, Vector3 posOffset, Vector3 rotaEuler) =>
        Capture(w, h, goToRender, posOffset, rotaEuler - new Vector3(UNIT_VIEW_ANGLES, 0));

    /// <summary>Captures all that can be seen from a place in the world.</summary>
    public static RenderTextureUnit CreateRenderTexture(int w, int h, Vector3 camPos, Vector3 camRota)
    {
        var unit = AddUnit(w, h, camPos, fieldOfView: 94.83f, farClip: 200);
        Turn(unit.camera.Placement, camRota);
        unit.m_ChangePosWhenOtherDestroy = false;
        return unit;
    }

    /// <summary>A square of one unit that shows a texture in the world; each sorting layer lies over all below it.</summary>
    public static SceneObject CreateQuadForRenderTexture(Texture rt, int sortingLayerId, int sortingOrder)
    {
        var quad = new SceneObject("Quad").Add<SpriteRenderer>();
        var pixels = new Rect(0, 0, rt.Width, rt.Height);
        quad.Sprite = new Sprite("Capture", rt, pixels, Rect.Around(Vector2.Zero, Vector2.One)) { PixelsPerUnit = 1 };
        quad.Order = sortingLayerId * ORDERS_PER_SORTING_LAYER + sortingOrder;
        return quad.Owner;
    }

    public static void DestroyRenderTexture(Texture rt)
    {
        var units = s_Units.Value;
        int index = units.FindIndex(unit => unit.rt == rt);
        if (index < 0)
            return;

        var doomed = units[index];
        doomed.Destroy();
        units.RemoveAt(index);
        if (!doomed.m_ChangePosWhenOtherDestroy)
            return;

        foreach (var above in units.Skip(index).Where(unit => unit.m_ChangePosWhenOtherDestroy))
            above.camera.Placement.Position -= Vector3.UnitY * CameraOffsetUnit;
        CameraOffset -= CameraOffsetUnit;
    }

    static RenderTextureUnit Capture(int w, int h, SceneObject subject, Vector3 posOffset, Vector3 rotation)
    {
        var unit = AddUnit(w, h, Vector3.UnitY * (STACK_HEIGHT + CameraOffset), fieldOfView: 6.7f, farClip: 60);
        CameraOffset += CameraOffsetUnit;
        unit.camera.LayerMask = 1 << LayerIdx.LAYER_UI_RENDER_TEX;
        unit.m_GOTransform = subject.Placement;

        subject.Placement.SetParent(unit.camera.Placement);
        subject.Placement.LocalPosition = posOffset;
        Turn(subject.Placement, rotation);
        PutOnCaptureLayer(subject.Placement);
        return unit;
    }

    static RenderTextureUnit AddUnit(int w, int h, Vector3 position, float fieldOfView, float farClip)
    {
        var camera = new SceneObject("RenderTextureCam").Add<CaptureCamera>();
        camera.Placement.Position = position;
        (camera.FieldOfView, camera.FarClip) = (fieldOfView, farClip);
        (camera.Target, camera.Background) = (new Texture(w, h), Color.Black.WithAlpha(0));

        var unit = new RenderTextureUnit { rt = camera.Target, camera = camera };
        s_Units.Value.Add(unit);
        return unit;
    }

    static void Turn(Placement placement, Vector3 angles) => (placement.LocalTilt, placement.Rotation) = (angles.XY(), angles.Z);

    static void PutOnCaptureLayer(Placement placement)
    {
        placement.Owner.Layer = LayerIdx.LAYER_UI_RENDER_TEX;
        foreach (var child in placement.Children)
            PutOnCaptureLayer(child);
    }

    /// <summary>Makes a capture's camera follow its object.</summary>
    static IEnumerator CorUpdateRenderCamera(RenderTextureUnit rtu, Vector3 posOffset)
    {
        // Hanging from the camera, the object would be carried off a little further with every frame.
        rtu.m_GOTransform?.SetParent(null, keepWorld: true);
        while (rtu.goCamera.IsAlive() && rtu.m_GOTransform.IsAlive())
        {
            Turn(rtu.camera.Placement, m_IsometricCameraRota);
            rtu.camera.Placement.Position = rtu.m_GOTransform.Position + posOffset;
            yield return null;
        }
    }
}
