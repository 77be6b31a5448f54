namespace Redoubt;

/// <summary>What sound to create: a clip to load, or a source to borrow, and how to play it.</summary>
public sealed class SoundParam
{
    SoundContent? mSoundContent;
    AudioSourceContent? mAudioSourceContent;
    float mVolume = 1;
    bool mLoop;
    float mPitch = 1;
    float mDelay;
    bool mAutoDestroy;
    string mGroup = "";
    float mModPitchBySame;
    float mMinDistance = 1;
    float mMaxDistance = 500;

    public SoundParam() { }

    public SoundParam(AudioSourceContent content) => pAudioSourceContent = content;

    public SoundParam(SoundContent content) => pSoundContent = content;

    public SoundContent? pSoundContent { get => mSoundContent; set => mSoundContent = value; }
    public AudioSourceContent? pAudioSourceContent { get => mAudioSourceContent; set => mAudioSourceContent = value; }
    public float pVolume { get => mVolume; set => mVolume = value; }

    /// <summary>A borrowed source keeps its own looping.</summary>
    public bool pLoop { get => mLoop; set => mLoop = value; }

    public float pPitch { get => mPitch; set => mPitch = value; }

    /// <summary>Real seconds from the play call to the start.</summary>
    public float pDelay { get => mDelay; set => mDelay = value; }

    public bool pAutoDestroy { get => mAutoDestroy; set => mAutoDestroy = value; }
    public string pGroup { get => mGroup; set => mGroup = value; }

    /// <summary>How far above the highest pitch of its group the sound starts.</summary>
    public float pModPitchBySame { get => mModPitchBySame; set => mModPitchBySame = value; }

    public float pMinDistance { get => mMinDistance; set => mMinDistance = value; }
    public float pMaxDistance { get => mMaxDistance; set => mMaxDistance = value; }

    public bool IsModPitchBySame() => pModPitchBySame != 0;
}
