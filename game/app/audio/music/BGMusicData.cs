namespace Redoubt;

/// <summary>A piece of music with its loaded clip.</summary>
public sealed class BGMusicData
{
    public SoundContent? pSoundContent { get; set; }
    public ResAudioClip? pResAudioClip { get; set; }

    public void Destroy() => (pSoundContent, pResAudioClip) = (null, null);
}
