namespace Redoubt;

/// <summary>A loaded clip.</summary>
public sealed class ResAudioClip(AudioClip audioClip)
{
    readonly AudioClip mAudioClip = audioClip;

    public AudioClip pAudioClip => mAudioClip;

    /// <summary>The clip at a path, or null: a file that can't be heard is named once and then passed over like a missing one,
    /// so that asking for its sound never breaks off what asked.</summary>
    public static ResAudioClip? LoadResAudioClip(string resPath)
    {
        try
        {
            return Resources.Load<AudioClip>(resPath) is { } clip ? new ResAudioClip(clip) : null;
        }
        catch (ContentException fault)
        {
            fault.Report();
            return null;
        }
    }

    /// <summary>Clips are shared and stay loaded, so there is nothing to release.</summary>
    public void Destroy() { }
}
