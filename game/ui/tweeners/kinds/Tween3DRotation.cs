/*
 * Takes the end angles unreduced, so going from 0 to 720 makes two whole turns.
 */
namespace Pane;

/// <summary>Turns any object.</summary>
public class Tween3DRotation : EulerTweener
{
    public static Tween3DRotation Begin(SceneObject go, float duration, Vector3 eulerAngles) =>
        BeginTo<Tween3DRotation>(go, duration, eulerAngles);
}
