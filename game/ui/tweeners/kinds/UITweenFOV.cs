/*
 * Works on the camera of its own object; without one, the value reads as 0 and a run changes
 * nothing.
 */
namespace Pane;

/// <summary>Tweens its camera's field of view, in degrees.</summary>
public class UITweenFOV() : UITweener<float>(45, 45, Math.Lerp)
{
    Camera? mCamera;

    public override float value
    {
        get => Target(ref mCamera)?.FieldOfView ?? 0;
        set => Target(ref mCamera)?.FieldOfView = value;
    }

    public static UITweenFOV Begin(SceneObject go, float duration, float to) => BeginTo<UITweenFOV>(go, duration, to);
}
