/*
 * Works on the camera of its own object; without one, the size reads as 0 and a run changes
 * nothing.
 */
namespace Pane;

/// <summary>Tweens its camera's orthographic size.</summary>
public class UITweenOrthoSize() : UITweener<float>(1, 1, Math.Lerp)
{
    Camera? mCamera;

    public override float value
    {
        get => Target(ref mCamera)?.Size ?? 0;
        set => Target(ref mCamera)?.Size = value;
    }

    public static UITweenOrthoSize Begin(SceneObject go, float duration, float to) => BeginTo<UITweenOrthoSize>(go, duration, to);
}
