namespace Redoubt;

/// <summary>One capture: a camera, the texture that it paints and the object that it looks at, if any.</summary>
public sealed class RenderTextureUnit
{
    public required Texture rt { get; init; }
    public required CaptureCamera camera { get; init; }
    public SceneObject goCamera => camera.Owner;
    public Placement? m_GOTransform;

    /// <summary>The camera is one of the stack, and moves down when one below it goes.</summary>
    public bool m_ChangePosWhenOtherDestroy = true;

    public void Destroy()
    {
        m_GOTransform.OrNull()?.Owner.Destroy();
        goCamera.OrNull()?.Destroy();
        camera.Target = null;

        // Whatever still shows the texture shows nothing from here on.
        Array.Clear(rt.Pixels);
        rt.MarkChanged();
    }
}
