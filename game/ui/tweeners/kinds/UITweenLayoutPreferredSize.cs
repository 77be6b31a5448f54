/*
 * Carries the preferred width as x and the preferred height as y of one vector. Without a
 * LayoutElement on the object the size reads as zero, and a run changes nothing.
 */
namespace Pane;

/// <summary>Tweens the size that its object asks of the layout.</summary>
public class UITweenLayoutPreferredSize() : UITweener<Vector2>(Vector2.One, Vector2.One, Vector2.Lerp)
{
    LayoutElement? mElement;

    public override Vector2 value
    {
        get => Target(ref mElement) is { } element ? new(element.PreferredWidth, element.PreferredHeight) : Vector2.Zero;
        set
        {
            if (Target(ref mElement) is { } element)
                (element.PreferredWidth, element.PreferredHeight) = (value.X, value.Y);
        }
    }

    public static UITweenLayoutPreferredSize Begin(SceneObject go, float duration, Vector2 size) =>
        BeginTo<UITweenLayoutPreferredSize>(go, duration, size);
}
