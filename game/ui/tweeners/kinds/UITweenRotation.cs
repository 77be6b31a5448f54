namespace Pane;

/// <summary>Turns a widget.</summary>
public class UITweenRotation : EulerTweener
{
    /// <summary>The end is an orientation, so whole turns in it count for nothing.</summary>
    public static UITweenRotation Begin(SceneObject go, float duration, Vector3 rotation) =>
        BeginTo<UITweenRotation>(go, duration, WithinOneTurn(rotation));
}
