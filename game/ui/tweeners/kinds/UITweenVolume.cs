/*
 * Reaches the volume through a lookup that logs an error and disables the tween when the object
 * has no audio source, and after each base update turns the source on or off by the volume it then
 * has.
 */
namespace Pane;

/// <summary>Tweens the volume of its object's audio source, which is switched off while it is inaudible.</summary>
public class UITweenVolume() : UITweener<float>(1, 1, Math.Lerp)
{
    AudioSource? mSource;

    public override float value { get => pSource?.Volume ?? 0; set => pSource?.Volume = value; }

    AudioSource? pSource
    {
        get
        {
            if (Target(ref mSource) == null)
            {
                Log.Error("TweenVolume needs an AudioSource to work with");
                Enabled = false;
            }
            return mSource;
        }
    }

    public static UITweenVolume Begin(SceneObject go, float duration, float targetVolume) =>
        BeginTo<UITweenVolume>(go, duration, targetVolume);

    protected override void OnUpdate(float factor, bool isFinished)
    {
        base.OnUpdate(factor, isFinished);
        // Uses the field, not the property, so a missing source isn't logged again here.
        mSource?.Enabled = mSource.Volume > UIAudioPlayer.SILENT_VOLUME;
    }
}
