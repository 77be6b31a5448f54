/*
 * Keeps what was asked for beside its loaded clip, so that Play can recognise the current piece;
 * Destroy only drops both references.
 */
namespace Redoubt;

/// <summary>A piece of music with its loaded clip.</summary>
public sealed class BGMusicData
{
    SoundContent? m_SoundContent;
    ResAudioClip? m_ResAudioClip;

    public SoundContent? pSoundContent { get => m_SoundContent; set => m_SoundContent = value; }
    public ResAudioClip? pResAudioClip { get => m_ResAudioClip; set => m_ResAudioClip = value; }

    public void Destroy() => (pSoundContent, pResAudioClip) = (null, null);
}
