namespace Pane;

/// <summary>What the UI hands its sounds to.</summary>
public interface IUIAudioPlayer
{
    /// <summary>The source that plays the clip, or null.</summary>
    AudioSource? PlaySound(AudioClip clip, float volume, float pitch);
}
