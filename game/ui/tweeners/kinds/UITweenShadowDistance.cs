/*
 * Works on the shadow that Tools.GetEffectShadow finds for its object; without one, the distance
 * reads as zero and writes do nothing.
 */
namespace Pane;

/// <summary>Tweens how far its object's shadow falls.</summary>
public class UITweenShadowDistance() : UITweener<Vector2>(Vector2.Zero, Vector2.Zero, Vector2.Lerp)
{
    Shadow? mShadow;

    public override Vector2 value
    {
        get => pShadow?.Distance ?? Vector2.Zero;
        set => pShadow?.Distance = value;
    }

    /// <summary>
    /// Looked up again on each use while it is missing.
    /// </summary>
    Shadow? pShadow => mShadow = mShadow.OrNull() ?? Tools.GetEffectShadow(Owner, false);

    public static UITweenShadowDistance Begin(SceneObject go, float duration, Vector2 to) =>
        BeginTo<UITweenShadowDistance>(go, duration, to);
}
