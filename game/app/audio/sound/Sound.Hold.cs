namespace Redoubt;

// A paused battle stands still, and so must what goes on in it: its loops wait where they are. What rings out plays out,
// as a shot fired just before the pause does.
public sealed partial class Sound
{
    readonly List<ObjSound> mHeldGameLoops = [];

    /// <summary>Pauses the game loops that are sounding; those started later are not held.</summary>
    public void HoldGameLoops()
    {
        foreach (ObjSound sound in SoundsOf(ESoundType.Game))
        {
            if (sound is not { pLoop: true, pIsPlaying: true })
                continue;

            sound.Pause();
            mHeldGameLoops.Add(sound);
        }
    }

    /// <param name="resume">Goes on from where each loop was held; false leaves them silent, for their owners to end.</param>
    public void LetGoGameLoops(bool resume)
    {
        if (resume)
        {
            foreach (ObjSound sound in mHeldGameLoops)
                if (sound.pLoop) sound.ContinuePlay();
        }
        mHeldGameLoops.Clear();
    }
}
