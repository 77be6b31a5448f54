/*
 * Reads the ignored axes afresh at each write, so other code may change them during a run; with X
 * and Z ignored (5), only y is tweened.
 */
namespace Pane;

/// <summary>Tweens its object's local scale.</summary>
public class UITweenScale() : UITweener<Vector3>(Vector3.One, Vector3.One, Vector3.Lerp)
{
    /// <summary>
    /// The numbers are the mask bits that Keeping expects.
    /// </summary>
    [Flags]
    public enum EIgnore
    {
        None = 0,
        X = 1,
        Y = 2,
        Z = 4,
    }

    /// <summary>The axes that are left alone.</summary>
    public EIgnore ignore;

    public override Vector3 value
    {
        get => Placement.LocalScale;
        set => Placement.LocalScale = Keeping((int)ignore, Placement.LocalScale, value);
    }

    public static UITweenScale Begin(SceneObject go, float duration, Vector3 scale) => BeginTo<UITweenScale>(go, duration, scale);
}
