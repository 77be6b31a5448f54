/*
 * Wraps one audio source together with settings that can be made before it is there. CreateManaged
 * or CreateNotManaged attaches the source and records what is owned, InitSource brings wrapper and
 * source into line, and Destroy removes only what is owned. Without a live source the playing
 * calls do nothing, and the sound counts as finished.
 */
namespace Redoubt;

/// <summary>One sound: a wrapper of an audio source that it either owns or has borrowed.</summary>
public sealed class ObjSound
{
    public const int DEFAULT_PRIORITY = 128;

    /// <summary>
    /// These two decide what Destroy removes: this one the scene object, the next one the audio
    /// source.
    /// </summary>
    bool m_IsObjManaged;
    bool m_IsSourceManaged;
    SceneObject? m_SoundGameObject;
    AudioSource? m_AudioSource;
    ResAudioClip? m_ResAudioClip;
    string m_SoundName = "";
    ESoundType m_SoundType;
    string m_Group = "";
    bool m_AutoDestroy;
    float m_PlayDelaySecond;
    /// <summary>
    /// True unless changed, so AudioSystem.Pause, which pauses the listener, doesn't hold this
    /// sound.
    /// </summary>
    bool m_IgnorePauseByGame = true;
    int m_Priority = DEFAULT_PRIORITY;
    bool m_Mute;
    bool m_Loop;
    float m_Pitch = 1;
    float m_MinDistance = 200;
    float m_MaxDistance = 500;

    public string pSoundName { get => m_SoundName; set => m_SoundName = value; }
    public ESoundType pSoundType => m_SoundType;
    public string pGroup { get => m_Group; set => m_Group = value; }
    public bool pAutoDestroy { get => m_AutoDestroy; set => m_AutoDestroy = value; }
    public float pDelay { get => m_PlayDelaySecond; set => m_PlayDelaySecond = value; }

    // These are remembered while there is no source, and applied once there is one.
    public bool pLoop { get => m_Loop; set { m_Loop = value; pSource?.Loop = value; } }
    public bool pMute { get => m_Mute; set { m_Mute = value; pSource?.Mute = value; } }
    public float pPitch { get => m_Pitch; set { m_Pitch = value; pSource?.Pitch = value; } }
    public float pMinDistance { get => m_MinDistance; set { m_MinDistance = value; pSource?.MinDistance = value; } }
    public float pMaxDistance { get => m_MaxDistance; set { m_MaxDistance = value; pSource?.MaxDistance = value; } }
    public int pPriority { get => m_Priority; set { m_Priority = value; pSource?.Priority = value; } }

    public bool pIgnorePauseByGame
    {
        get => m_IgnorePauseByGame;
        set { m_IgnorePauseByGame = value; pSource?.IgnoreListenerPause = value; }
    }

    /// <summary>
    /// This and the next two are kept only on the source: without one, a value set is lost, and
    /// reading gives 0, Linear and 1.
    /// </summary>
    public float pSpatialBlend { get => pSource?.SpatialBlend ?? 0; set => pSource?.SpatialBlend = value; }
    public Rolloff pRolloffMode { get => pSource?.Rolloff ?? Rolloff.Linear; set => pSource?.Rolloff = value; }
    public float pVolume { get => pSource?.Volume ?? 1; set => pSource?.Volume = value; }
    public bool pIsPlaying => pSource is { IsPlaying: true };
    public AudioClip? pClip => pSource?.Clip;
    public float pCurTime => pSource?.Position ?? 0;

    /// <summary>A loop never finishes, nor does a sound that is paused part-way.</summary>
    public bool pIsFinish => pSource is null or { Clip: null } or { Loop: false, IsPlaying: false, Frame: 0 };

    /// <summary>
    /// The field may hold a source that is not alive, as InitSource stores it before its check, so
    /// access goes through here.
    /// </summary>
    AudioSource? pSource => m_AudioSource.OrNull();

    public bool CreateManaged(AudioSource? source, ESoundType type, bool objManaged)
    {
        (m_IsObjManaged, m_IsSourceManaged) = (objManaged, true);
        return InitSource(source, type);
    }

    public bool CreateNotManaged(AudioSource? source, ESoundType type)
    {
        if (!source.IsAlive()) return false;
        (m_IsObjManaged, m_IsSourceManaged) = (false, false);
        return InitSource(source, type);
    }

    public bool IsValid() => pSource is not null;

    public void Play() => pSource?.Play(pDelay);

    /// <summary>
    /// Goes on without the delay that Play would add, and leaves a playing source alone instead of
    /// starting it again.
    /// </summary>
    public void ContinuePlay()
    {
        if (!pIsPlaying) pSource?.Play();
    }

    public void Stop() => pSource?.Stop();

    public void Pause() => pSource?.Pause();

    public void SetCurClip(AudioClip? clip) => pSource?.Clip = clip;

    public void EjectClip() => SetCurClip(null);

    public void SetResAudioClip(ResAudioClip? clip)
    {
        m_ResAudioClip = clip;
        // A null clip clears only the reference kept here; the source keeps the clip it has.
        if (m_ResAudioClip is not null) SetCurClip(m_ResAudioClip.pAudioClip);
    }

    public void SetPosition(Vector3 pos) => m_SoundGameObject.OrNull()?.Placement.Position = pos;

    /// <summary>
    /// Without a source the mute isn't even remembered, unlike one set through pMute.
    /// </summary>
    public void SetBlock(bool block)
    {
        if (IsValid()) pMute = block;
    }

    public void SetAudioSourceManaged(bool managed) => m_IsSourceManaged = managed;

    public void Destroy()
    {
        // A borrowed source, with both flags false, is only let go and may play on.
        if (m_IsSourceManaged) pSource?.Destroy();
        if (m_IsObjManaged) m_SoundGameObject.OrNull()?.Destroy();
        (m_ResAudioClip, m_AudioSource, m_SoundGameObject) = (null, null, null);
    }

    bool InitSource(AudioSource? source, ESoundType type)
    {
        (m_SoundGameObject, m_AudioSource, m_SoundType) = (source?.Owner, source, type);
        if (!source.IsAlive()) return false;

        // Volume and rolloff are reset here, so a caller's own values must be set after the source
        // is attached.
        source.Volume = AudioSystem.instance.pSoundVolume;
        source.PlayOnEnable = false;
        source.Rolloff = Rolloff.Linear;
        source.IgnoreListenerPause = pIgnorePauseByGame;
        source.Priority = pPriority;
        // An owned source takes mute and loop from the wrapper; a borrowed one keeps its own, and
        // the wrapper takes them over, so that pLoop and pIsFinish tell the truth. Pitch and
        // distances go from the wrapper to the source either way.
        if (m_IsSourceManaged) (source.Mute, source.Loop) = (pMute, pLoop);
        else (pMute, pLoop) = (source.Mute, source.Loop);
        (source.Pitch, source.MinDistance, source.MaxDistance) = (pPitch, pMinDistance, pMaxDistance);
        return true;
    }
}
