namespace Redoubt;

/// <summary>A loaded clip.</summary>
public sealed class ResAudioClip(AudioClip audioClip)
{
    readonly AudioClip mAudioClip = audioClip;

    public AudioClip pAudioClip => mAudioClip;

    public static ResAudioClip? LoadResAudioClip(string resPath) =>
        Resources.Load<AudioClip>(resPath) is { } clip ? new ResAudioClip(clip) : null;

    /// <summary>Clips are shared and stay loaded, so there is nothing to release.</summary>
    public void Destroy() { }
}
