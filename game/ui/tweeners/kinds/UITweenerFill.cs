namespace Pane;

/// <summary>Tweens the fill of the image on or below its object.</summary>
public class UITweenerFill() : UITweener<float>(0, 1, Math.Lerp)
{
    Image? mImage;

    public override float value
    {
        get => Target(ref mImage, orBelow: true)?.Fill ?? 0;
        set => Target(ref mImage, orBelow: true)?.Fill = value;
    }

    public static UITweenerFill Begin(SceneObject go, float duration, float to) => BeginTo<UITweenerFill>(go, duration, to);
}
