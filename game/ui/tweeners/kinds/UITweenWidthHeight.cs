/*
 * Reads and writes the tweened value directly as SizeDelta, and starts the tween on the owner of
 * the component that Begin is given.
 */
namespace Pane;

/// <summary>Tweens its widget's size beyond the anchors.</summary>
public class UITweenWidthHeight() : UITweener<Vector2>(Vector2.Zero, Vector2.Zero, Vector2.Lerp)
{
    public override Vector2 value { get => UI.SizeDelta; set => UI.SizeDelta = value; }

    public static UITweenWidthHeight Begin(UITweenWidthHeight widget, float duration, Vector2 size) =>
        BeginTo<UITweenWidthHeight>(widget.Owner, duration, size);
}
