namespace Pane;

/// <summary>Tweens the value of the slider on or below its object.</summary>
public class UITweenerSlider() : UITweener<float>(0, 1, Math.Lerp)
{
    Slider? mSlider;

    public override float value
    {
        get => Target(ref mSlider, orBelow: true)?.Value ?? 0;
        set => Target(ref mSlider, orBelow: true)?.Value = value;
    }

    public static UITweenerSlider Begin(SceneObject go, float duration, float to) => BeginTo<UITweenerSlider>(go, duration, to);
}
