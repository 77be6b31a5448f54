/*
 * Finds the audio sources under a scene node and wraps each with its type and volume for
 * CreateSound or PlaySound, while SetSoundVolumeInChildren writes to the sources directly.
 */
namespace Redoubt;

// Borrows the audio sources that a prefab brings along.
public sealed partial class Sound
{
    public ObjSound? CreateSoundInChildren(SceneObject node, ESoundType type, float volume = 1) =>
        CreateSound(Borrow(node.GetInChildren<AudioSource>(), type, volume));

    public ObjSound? PlaySoundInChildren(SceneObject node, ESoundType type, float volume = 1) =>
        PlaySound(Borrow(node.GetInChildren<AudioSource>(), type, volume));

    public void PlaySoundsInChildren(SceneObject node, ESoundType type, float volume = 1)
    {
        foreach (AudioSource source in node.GetAllInChildren<AudioSource>(includeInactive: true))
            PlaySound(Borrow(source, type, volume));
    }

    public void SetSoundVolumeInChildren(SceneObject node, float volume)
    {
        // Reckoned from the sound volume, not from the source's present one: at a sound volume of
        // 1, asking for 0.5 twice gives 0.5, not 0.25.
        foreach (AudioSource source in node.GetAllInChildren<AudioSource>(includeInactive: true))
            source.Volume = mAudioSystem.pSoundVolume * volume;
    }

    static SoundParam Borrow(AudioSource? source, ESoundType type, float volume) =>
        new(new AudioSourceContent(source, type)) { pVolume = volume };
}
