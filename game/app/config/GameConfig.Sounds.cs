namespace Redoubt;

public sealed partial class GameConfig
{
    readonly List<int> m_DelayedSounds = [];

    static Sound pSound => AudioSystem.instance.pSound;

    /// <summary>Keeps the sounds that come in crowds from piling up.</summary>
    public static void InitGameSoundPlaySettings()
    {
        pSound.SetSoundPlayingMaxCnt("dead2", 3);
        pSound.SetSoundPlayingMaxCnt("blast_BoomSolider", 3);
        pSound.SetSoundPlayMinFreqTime("Parachute", 0.5f);
        pSound.SetSoundPlayMinFreqTime("man_hurt", 1);
    }

    public static void PlayGameSound(string name, float delay = 0) => NowOrAfter(delay, () => pSound.PlayGameSound(name));

    /// <summary>Loops until the caller ends it; null when the sound's limits dropped it.</summary>
    public static ObjSound? PlayGameLoopSound(string name) =>
        pSound.PlaySound(new SoundParam(new SoundContent(name, ESoundType.Game)) { pLoop = true, pAutoDestroy = true });

    public static void PlayGame3DSound(string name, Vector3 pos, float minDistance, float maxDistance, float delay = 0) =>
        NowOrAfter(delay, () =>
        {
            if (pSound.PlayGameSound(name) is not { } sound)
                return;

            sound.SetPosition(pos);
            (sound.pSpatialBlend, sound.pMinDistance, sound.pMaxDistance) = (1, minDistance, maxDistance);
        });

    /// <summary>Calls off the sounds that were asked for with a delay and are still to come: a battle's, once it is left.</summary>
    public static void StopDelayedGameSounds()
    {
        foreach (int handle in instance.m_DelayedSounds)
            instance.StopDelayDo(handle);
        instance.m_DelayedSounds.Clear();
    }

    static void NowOrAfter(float delay, OnDelayDo play)
    {
        if (delay <= 0)
        {
            play();
            return;
        }

        // Those that have been heard are let go here, so that a long battle doesn't pile up their handles.
        List<int> pending = instance.m_DelayedSounds;
        pending.RemoveAll(handle => !instance.m_DelayDoCor.ContainsKey(handle));
        pending.Add(instance.DelayDo(delay, play));
    }
}
