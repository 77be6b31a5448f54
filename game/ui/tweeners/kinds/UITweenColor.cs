namespace Pane;

/// <summary>Tweens the colour of the graphic on or below its object.</summary>
public class UITweenColor() : UITweener<Color>(Color.White, Color.White, Color.Lerp)
{
    Graphic? mGraphic;

    public override Color value
    {
        get => Target(ref mGraphic, orBelow: true)?.Color ?? Color.White;
        set => Target(ref mGraphic, orBelow: true)?.Color = value;
    }

    public static UITweenColor Begin(SceneObject go, float duration, Color color) => BeginTo<UITweenColor>(go, duration, color);
}
