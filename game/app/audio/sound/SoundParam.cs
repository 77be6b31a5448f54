namespace Redoubt;

/// <summary>What sound to create: a clip to load, or a source to borrow, and how to play it.</summary>
public sealed class SoundParam
{
    public SoundParam() { }

    public SoundParam(AudioSourceContent content) => pAudioSourceContent = content;

    public SoundParam(SoundContent content) => pSoundContent = content;

    public SoundContent? pSoundContent { get; set; }
    public AudioSourceContent? pAudioSourceContent { get; set; }
    public float pVolume { get; set; } = 1;

    /// <summary>A borrowed source keeps its own looping.</summary>
    public bool pLoop { get; set; }

    public float pPitch { get; set; } = 1;

    /// <summary>Real seconds from the play call to the start.</summary>
    public float pDelay { get; set; }

    public bool pAutoDestroy { get; set; }
    public string pGroup { get; set; } = "";

    /// <summary>How far above the highest pitch of its group the sound starts.</summary>
    public float pModPitchBySame { get; set; }

    public float pMinDistance { get; set; } = 1;
    public float pMaxDistance { get; set; } = 500;

    public bool IsModPitchBySame() => pModPitchBySame != 0;
}
