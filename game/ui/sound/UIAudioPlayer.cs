/*
 * Passes UI sounds to the player set through SetInterface; without one, PlaySound returns null.
 */
namespace Pane;

/// <summary>The one way out for UI sounds; it drops a quick repeat of the same clip.</summary>
public static class UIAudioPlayer
{
    public const float SILENT_VOLUME = 0.01f;
    const float REPEAT_GAP = 0.1f;

    static readonly WorldLocal<IUIAudioPlayer?> mAudioPlayer = new();
    static readonly WorldLocal<double> mLastTimestamp = new();
    static readonly WorldLocal<AudioClip?> mLastClip = new();

    public static void SetInterface(IUIAudioPlayer loader) => mAudioPlayer.Value = loader;

    public static void DestroyInterface() => mAudioPlayer.Value = null;

    public static AudioSource? PlaySound(AudioClip? clip, float volume = 1, float pitch = 1)
    {
        // A dropped repeat leaves the timestamp alone: of requests for one clip at 0, 0.06 and
        // 0.12 seconds, the second is dropped and the third plays.
        if (clip == mLastClip.Value && !Time.HasRealTimePassed(mLastTimestamp.Value, REPEAT_GAP))
            return null;
        // Recorded before the volume test, so a silent request starts the gap too.
        mLastClip.Value = clip;
        mLastTimestamp.Value = Time.RealNow;
        return volume > SILENT_VOLUME && clip != null ? mAudioPlayer.Value?.PlaySound(clip, volume, pitch) : null;
    }
}
