namespace Redoubt;

/// <summary>Names an existing audio source and the type it is to be handled as.</summary>
public sealed class AudioSourceContent(AudioSource? audioSource, ESoundType type)
{
    public AudioSource? m_AudioSource = audioSource;
    public readonly ESoundType m_Type = type;

    public AudioSource? pAudioSource { get => m_AudioSource; set => m_AudioSource = value; }
    public ESoundType pType => m_Type;

    public override string ToString() => $"[name:{m_AudioSource?.Owner.Name} type:{m_Type}]";
}
