namespace Redoubt;

/// <summary>Plays the UI's sounds through the game's audio system, so that they obey its volume and switches.</summary>
public sealed class GUIAudioPlayer : IUIAudioPlayer
{
    public AudioSource? PlaySound(AudioClip clip, float volume, float pitch)
    {
        var audio = AudioSystem.instance;
        var source = audio.pListenerObject!.Add<AudioSource>();
        source.Clip = clip;
        var sound = audio.m_Sound.PlaySound(new SoundParam(new AudioSourceContent(source, ESoundType.UI))
        {
            pVolume = volume,
            pPitch = pitch,
            pAutoDestroy = true,
        });
        if (sound == null)
        {
            source.Destroy();
            return null;
        }
        sound.SetAudioSourceManaged(true);
        return source;
    }
}
