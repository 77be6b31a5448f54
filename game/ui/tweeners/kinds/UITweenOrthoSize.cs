namespace Pane;

/// <summary>Tweens its camera's orthographic size.</summary>
public class UITweenOrthoSize() : UITweener<float>(1, 1)
{
    Camera? mCamera;

    public override float value
    {
        get => Target(ref mCamera)?.Size ?? 0;
        set => Target(ref mCamera)?.Size = value;
    }

    public static UITweenOrthoSize Begin(SceneObject go, float duration, float to) =>
        BeginTo<UITweenOrthoSize>(go, duration, to);

    protected override float Blend(float factor) => Math.Lerp(from, to, factor);
}
