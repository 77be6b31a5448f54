/*
 * Builds the listener's scene object and drives the sound and music players, which reach back here
 * through the reference given in the constructor. DoInit must come before anything is played;
 * DoUpdate then moves the listener, updates the sounds and steps the music's fade. Muting is one
 * bit mask: the on/off switches go through SetBlock, which passes only the changed types on to the
 * live sounds.
 */
namespace Redoubt;

/// <summary>Owns all that is audible: the listener, the sound and music players, and which types are muted.</summary>
public sealed class AudioSystem : Singleton<AudioSystem>
{
    public const string AUDIO_LISTEN_NAME = "Sys_AudioListener";

    public readonly Sound m_Sound;
    public readonly BGMusic m_BGMusic;

    readonly float m_MusicVolume = 1;
    readonly float m_SoundVolume = 1;
    SceneObject? m_AudioListenerObject;
    Placement? m_AudioListenerTransform;
    AudioListener? m_AudioListener;
    SceneObject? m_FollowObject;
    ESoundBlockType m_BlockType;

    public AudioSystem()
    {
        m_Sound = new Sound(this);
        m_BGMusic = new BGMusic(this);
    }

    public SceneObject? pListenerObject => m_AudioListenerObject.OrNull();
    public AudioListener? pAudioListener => m_AudioListener;
    public float pMusicVolume => m_MusicVolume;
    public float pSoundVolume => m_SoundVolume;
    public Sound pSound => m_Sound;
    public BGMusic pBGMusic => m_BGMusic;

    /// <summary>
    /// The listener's object comes first because the music hangs its own object under it, and the
    /// sounds come before the music because its player is made by m_Sound.CreateSound.
    /// </summary>
    public void DoInit()
    {
        m_AudioListenerObject = new SceneObject(AUDIO_LISTEN_NAME);
        m_AudioListenerObject.KeepAcrossScenes();
        m_AudioListenerTransform = m_AudioListenerObject.Placement;
        m_AudioListener = m_AudioListenerObject.Add<AudioListener>();
        m_Sound.DoInitialize();
        m_BGMusic.DoInitialize();
    }

    /// <summary>Takes real time, so that fades and cleanup go on in a paused battle.</summary>
    public void DoUpdate(float deltaTime)
    {
        Follow();
        m_Sound.DoUpdate(deltaTime);
        m_BGMusic.ProcessFadeState(deltaTime);
    }

    /// <summary>
    /// Takes down in the reverse order of DoInit, so the music lets go of its player and object
    /// while the listener still exists.
    /// </summary>
    public void DoTerminate()
    {
        m_BGMusic.DoTerminate();
        m_Sound.DoTerminate();
        pListenerObject?.Destroy();
        (m_AudioListenerObject, m_AudioListenerTransform, m_AudioListener, m_FollowObject) = (null, null, null, null);
    }

    public void ReloadInitialize() { }

    public void SetMusicOn(bool on) => Switch(ESoundBlockType.Music, on);

    public void SetSoundOn(bool on) => Switch(ESoundBlockType.ExceptMusic, on);

    public void SetBlock(ESoundBlockType block)
    {
        // The exclusive or leaves just the bits that differ: going from Music (4) to All (7) gives
        // 3, so UI and Game are muted and Music isn't touched again.
        ESoundBlockType changed = m_BlockType ^ block;
        m_BlockType = block;
        foreach (ESoundType type in Enum.GetValues<ESoundType>())
            if (changed.HasFlag(BitOf(type))) UpdateListenerBlock(type, IsBlockType(type));
    }

    /// <summary>
    /// A type past Music has no bit in the mask and counts as not muted.
    /// </summary>
    public bool IsBlockType(ESoundType type) => type <= ESoundType.Music && m_BlockType.HasFlag(BitOf(type));

    /// <summary>Mutes or unmutes the live sounds of a type without changing the mask.</summary>
    public void UpdateListenerBlock(ESoundType type, bool block) => m_Sound.SetSoundBlock(type, block);

    public void AttachListener(SceneObject target)
    {
        m_FollowObject = target;
        Follow();
    }

    /// <summary>
    /// The listener goes back to the origin but keeps its last rotation.
    /// </summary>
    public void DetachListener()
    {
        m_FollowObject = null;
        m_AudioListenerTransform?.Position = Vector3.Zero;
    }

    public void DoFocusChanged(bool focusStatus) => SetVolume(focusStatus ? 1 : 0);

    public void SetVolume(float val) => AudioListener.Volume = val;

    public void Pause(bool pause) => AudioListener.Paused = pause;

    static ESoundBlockType BitOf(ESoundType type) => (ESoundBlockType)(1 << (int)type);

    void Switch(ESoundBlockType types, bool on) => SetBlock(on ? m_BlockType & ~types : m_BlockType | types);

    void Follow()
    {
        // With no target, or one that is no longer alive, the listener stays where it last was.
        if (!m_AudioListenerTransform.IsAlive() || !m_FollowObject.IsAlive()) return;
        m_AudioListenerTransform.Position = m_FollowObject.Placement.Position;
        m_AudioListenerTransform.Rotation = m_FollowObject.Placement.Rotation;
    }
}
