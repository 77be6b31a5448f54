/*
 * Plays music through one looping ObjSound and keeps the data of the outgoing and the current
 * piece. Play loads a clip, makes it current and fades it in at once or, if something is sounding,
 * fades that out first; ProcessFadeState then carries the change through FinishFadeOut to FadeIn.
 * A stop takes the same path with no current piece. Unless DoInitialize has succeeded there is no
 * player, and Play and Atom_StopFade do nothing.
 */
namespace Redoubt;

/// <summary>Loops one piece of music at a time; a change fades the old one out and then the new one in.</summary>
public sealed partial class BGMusic(AudioSystem audioSystem)
{
    public const float MUSIC_VOLUME = 1;
    public const string MUSICPLAYER_OBJECT_NAME = "Sys_BackgroundMusicPlayer";

    readonly AudioSystem m_AudioSystem = audioSystem;
    readonly MusicClass m_MusicClass = new();
    SceneObject? m_MusicParentObject;
    ObjSound? m_MusicPlayer;
    BGMusicData? m_OldMusicData;
    BGMusicData? m_CurMusicData;

    public MusicClass pMusicClass => m_MusicClass;

    public void DoInitialize()
    {
        if (m_AudioSystem.pListenerObject is not { } listener)
        {
            LogError("Can't create music parent!!");
            return;
        }

        m_MusicParentObject = new SceneObject(MUSICPLAYER_OBJECT_NAME, listener.Placement);
        var content = new AudioSourceContent(m_MusicParentObject.Add<AudioSource>(), ESoundType.Music);
        m_MusicPlayer = m_AudioSystem.pSound.CreateSound(new SoundParam(content));
        if (m_MusicPlayer is null)
        {
            LogError("Can't create music player!!");
            return;
        }
        // ObjSound sets up its source at the sound volume, so the music's own is put in its place.
        m_MusicPlayer.pVolume = m_AudioSystem.pMusicVolume;
        m_MusicPlayer.pLoop = true;
    }

    public void DoTerminate()
    {
        ForgetMusic();
        m_MusicPlayer?.Destroy();
        m_MusicParentObject?.Destroy();
        (m_MusicPlayer, m_MusicParentObject) = (null, null);
    }

    public void DoUpdate(float deltaTime) => ProcessFadeState(deltaTime);

    public void Play(string name, bool switchForce = false) => Play(new SoundContent(name, ESoundType.Music), switchForce);

    /// <param name="switchForce">Starts again even the piece that is playing.</param>
    public void Play(SoundContent soundContent, bool switchForce)
    {
        if (m_MusicPlayer is null) return;
        // While a fade-out runs, even the current piece goes the long way: it is loaded and waits
        // for the fade to end.
        if (m_CurMusicData?.pSoundContent == soundContent && !switchForce && pFadeState != EFadeState.FadeOut)
        {
            m_MusicPlayer.ContinuePlay();
            return;
        }

        string path = SoundDefine.GetSoundResPath(soundContent);
        // A clip that can't be loaded leaves the present music playing, as nothing has been
        // changed yet.
        if (ResAudioClip.LoadResAudioClip(path) is not { } clip)
        {
            Log.Warning("loading " + path);
            LogError("Can not load audio clip:" + soundContent);
            return;
        }
        SetNextMusic(new BGMusicData { pSoundContent = soundContent, pResAudioClip = clip });
        Atom_PlayFade();
    }

    /// <summary>Fades the music out and stops it.</summary>
    public void Atom_StopFade()
    {
        if (m_MusicPlayer is null) return;
        if (!m_MusicPlayer.pIsPlaying)
        {
            Atom_StopDirect();
            return;
        }
        SetNextMusic(null);
        FadeOutFromHere();
    }

    static void LogError(string message) => Log.Error($"[{nameof(BGMusic)}] {message}");

    void Atom_PlayFade()
    {
        // If a fade-out is already running, it just goes on: the piece asked for last has replaced
        // the one waiting, and starts when that fade ends.
        if (pFadeState != EFadeState.None || m_MusicPlayer!.pIsPlaying) FadeOutFromHere();
        else if (m_CurMusicData is null) LogError("Error no new music");
        else FadeIn(m_CurMusicData);
    }

    void Atom_StopDirect()
    {
        StartFade(EFadeState.None);
        m_MusicPlayer?.Stop();
        m_MusicPlayer?.EjectClip();
        ForgetMusic();
    }

    void FadeIn(BGMusicData music)
    {
        // This puts the volume at 0 before the clip starts, so its first moment isn't heard at
        // full level.
        StartFade(EFadeState.FadeIn);
        m_MusicPlayer?.SetCurClip(music.pResAudioClip?.pAudioClip);
        m_MusicPlayer?.Play();
    }

    void FinishFadeOut()
    {
        m_OldMusicData?.Destroy();
        m_OldMusicData = null;
        if (m_CurMusicData is null) Atom_StopDirect();
        else FadeIn(m_CurMusicData);
    }

    void SetNextMusic(BGMusicData? next)
    {
        // With A fading out and B waiting, asking for C drops A's data, makes B the old one and C
        // the current; A still sounds, as the player holds its clip.
        m_OldMusicData?.Destroy();
        (m_OldMusicData, m_CurMusicData) = (m_CurMusicData, next);
    }

    void ForgetMusic()
    {
        m_OldMusicData?.Destroy();
        m_CurMusicData?.Destroy();
        m_OldMusicData = m_CurMusicData = null;
    }
}
