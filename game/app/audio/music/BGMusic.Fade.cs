/*
 * Moves the music's volume through a fade-out or fade-in by elapsed time, and hands over at its
 * end: a finished fade-out leads to the next piece or to a stop, a finished fade-in to the steady
 * volume. A fade has to begin with StartFade, which sets state, progress, time and lengths
 * together.
 */
namespace Redoubt;

public sealed partial class BGMusic
{
    public enum EFadeState { None, FadeIn, FadeOut }

    public const float MUSIC_FADE_OUT = 1.2f;
    public const float MUSIC_FADE_IN = 1.2f;

    EFadeState m_FadeState;
    float m_FadeProcess;
    float m_FadeEscapedTime;
    float m_FadeOutTime = MUSIC_FADE_OUT;
    float m_FadeInTime = MUSIC_FADE_IN;

    public EFadeState pFadeState { get => m_FadeState; internal set => m_FadeState = value; }

    public void ProcessFadeState(float deltaTime)
    {
        if (pFadeState == EFadeState.None) return;

        m_FadeEscapedTime += deltaTime;
        float length = pFadeState == EFadeState.FadeOut ? m_FadeOutTime : m_FadeInTime;
        m_FadeProcess = Maths.Clamp01(m_FadeEscapedTime / length);
        UpdateVolume();
        // The volume is set before this check, with progress clamped to 1, so even a long last
        // step ends on full silence or full level.
        if (m_FadeEscapedTime < length) return;

        if (pFadeState == EFadeState.FadeOut) FinishFadeOut();
        else FinishFadeIn();
    }

    public void UpdateVolume() => m_MusicPlayer?.pVolume = m_AudioSystem.pMusicVolume * pFadeState switch
    {
        EFadeState.FadeOut => 1 - m_FadeProcess,
        EFadeState.FadeIn => m_FadeProcess,
        _ => MUSIC_VOLUME,
    };

    public void FinishFadeIn()
    {
        pFadeState = EFadeState.None;
        UpdateVolume();
    }

    /// <summary>Near the end of the clip, starts a fade-out that ends with it.</summary>
    public void CheckPlayLoopFinish(float deltaTime)
    {
        if (pFadeState != EFadeState.None || m_MusicPlayer is not { pIsPlaying: true, pClip: { } clip }) return;

        float remaining = clip.Length - m_MusicPlayer.pCurTime;
        if (remaining is <= 0 or > MUSIC_FADE_OUT) return;
        StartFade(EFadeState.FadeOut);
        // Set after StartFade, which puts the length back to 1.2 seconds; with 0.5 seconds of the
        // clip left, the fade takes 0.5.
        m_FadeOutTime = remaining;
    }

    /// <summary>A fade-in turns round at the level it has reached; a fade-out just goes on.</summary>
    void FadeOutFromHere()
    {
        // A fade-in at 0.25 becomes a fade-out with progress 0.75: the volume stays at 0.25, and
        // 0.9 of the 1.2 seconds count as gone, so 0.3 remain.
        if (pFadeState != EFadeState.FadeOut)
            StartFade(EFadeState.FadeOut, pFadeState == EFadeState.FadeIn ? 1 - m_FadeProcess : 0);
    }

    void StartFade(EFadeState state, float process = 0)
    {
        (m_FadeOutTime, m_FadeInTime) = (MUSIC_FADE_OUT, MUSIC_FADE_IN);
        (pFadeState, m_FadeProcess, m_FadeEscapedTime) = (state, process, process * m_FadeOutTime);
        UpdateVolume();
    }
}
