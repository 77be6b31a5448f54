namespace Redoubt;

// How many sounds of one game-sound name may play at once, and how soon after one another. A limit of 0 is none.
// Whatever the limits, one name starts once a step: the same clip from the same instant would only be louder, not more.
public sealed partial class Sound
{
    readonly Dictionary<string, int> mGameSoundPlayingObjCntMap = [];
    readonly Dictionary<string, int> mGameSoundPlayingObjMaxCntMap = [];
    readonly Dictionary<string, double> mGameSoundPlayLastTimeMap = [];
    readonly Dictionary<string, float> mGameSoundPlayMinFreqTimeMap = [];
    readonly Dictionary<string, int> mGameSoundStartFrameMap = [];

    public void SetSoundPlayingMaxCnt(string name, int maxCnt) => mGameSoundPlayingObjMaxCntMap[name] = maxCnt;

    public int GetSoundPlayingMaxCnt(string name) => mGameSoundPlayingObjMaxCntMap.GetValueOrDefault(name);

    public void SetSoundPlayMinFreqTime(string name, float minTime) => mGameSoundPlayMinFreqTimeMap[name] = minTime;

    public float GetSoundPlayMinFreqTime(string name) => mGameSoundPlayMinFreqTimeMap.GetValueOrDefault(name);

    public int GetSoundPlayingCnt(string name) => mGameSoundPlayingObjCntMap.GetValueOrDefault(name);

    public double GetSoundPlayLastTime(string name) => mGameSoundPlayLastTimeMap.GetValueOrDefault(name);

    bool IsTooSoon(string name) => !Time.HasRealTimePassed(GetSoundPlayLastTime(name), GetSoundPlayMinFreqTime(name));

    /// <summary>A loop or a delayed start is not at the same instant, or is meant to be heard twice.</summary>
    bool IsAgainThisStep(SoundParam param, string name) => param is { pLoop: false, pDelay: <= 0 }
        && mGameSoundStartFrameMap.TryGetValue(name, out int frame) && frame == Time.Frame;

    void NoteStart(SoundParam param, ObjSound sound)
    {
        mGameSoundPlayLastTimeMap[sound.pSoundName] = Time.RealNow;
        if (param is { pLoop: false, pDelay: <= 0 })
            mGameSoundStartFrameMap[sound.pSoundName] = Time.Frame;
    }

    bool IsTooMany(string name) => GetSoundPlayingMaxCnt(name) is > 0 and var most && GetSoundPlayingCnt(name) >= most;
}
