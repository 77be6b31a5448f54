/*
 * Turns a SoundParam into an ObjSound, keeps it in a list for its type and removes it once it is
 * over. PlaySound applies the repeat limits to a named game sound, lets CreateSound build and set
 * it up, and then starts it. DoInitialize has to run first, since a sound made from a clip hangs
 * on a parent created there. DoUpdate sweeps the lists and lowers the count per name that
 * CreateManaged raised.
 */
namespace Redoubt;

/// <summary>Plays the UI and game sounds, and clears them away when they have finished.</summary>
public sealed partial class Sound(AudioSystem audioSystem)
{
    public const string GAME_SOUND_PARENT_NAME = "Sys_GameSoundParent";
    public const string UI_SOUND_PARENT_NAME = "Sys_GUISoundParent";
    public const string SOUND_OBJ_NAME = "ObjSound";

    readonly AudioSystem mAudioSystem = audioSystem;
    /// <summary>
    /// SoundsOf indexes this array with the enum value itself, so the values of ESoundType must run
    /// from 0 without gaps.
    /// </summary>
    readonly List<ObjSound>[] mSoundObjectList = [.. Enum.GetValues<ESoundType>().Select(_ => new List<ObjSound>())];
    SceneObject? mGamaSoundParent;
    SceneObject? mUISoundParent;

    /// <summary>
    /// Without a listener both parents stay null: clips then yield no sound, while borrowed sources
    /// can still be used.
    /// </summary>
    public void DoInitialize()
    {
        if (mAudioSystem.pListenerObject is not { } listener)
        {
            LogError("Can't create sound parent!!");
            return;
        }
        mGamaSoundParent = new SceneObject(GAME_SOUND_PARENT_NAME, listener.Placement);
        mUISoundParent = new SceneObject(UI_SOUND_PARENT_NAME, listener.Placement);
    }

    public void DoTerminate()
    {
        foreach (List<ObjSound> sounds in mSoundObjectList)
        {
            sounds.ForEach(sound => sound.Destroy());
            sounds.Clear();
        }
        mGamaSoundParent?.Destroy();
        mUISoundParent?.Destroy();
        mGamaSoundParent = mUISoundParent = null;
    }

    public void DoUpdate(float deltaTime)
    {
        foreach (List<ObjSound> sounds in mSoundObjectList)
        {
            // Runs backwards, so that RemoveAt shifts only sounds that have been looked at
            // already.
            for (int i = sounds.Count - 1; i >= 0; i--)
            {
                ObjSound sound = sounds[i];
                // A finished sound without pAutoDestroy stays listed for as long as it is valid.
                if (sound.IsValid() && !(sound.pAutoDestroy && sound.pIsFinish)) continue;

                sound.Destroy();
                sounds.RemoveAt(i);
                // Takes back the one that CreateManaged added; a name that was never counted has
                // no entry to lower.
                if (mGameSoundPlayingObjCntMap.ContainsKey(sound.pSoundName)) mGameSoundPlayingObjCntMap[sound.pSoundName]--;
            }
        }
    }

    public ObjSound? PlayGameSound(string name) =>
        PlaySound(new SoundParam(new SoundContent(name, ESoundType.Game)) { pAutoDestroy = true });

    /// <summary>Null when the clip is missing, a limit dropped the sound, or the same one has started in this step.</summary>
    public ObjSound? PlaySound(SoundParam soundParam)
    {
        // Checked before anything is created, so a dropped sound loads no clip. UI sounds and
        // borrowed sources skip these limits.
        if (soundParam.pSoundContent is { m_Type: ESoundType.Game, m_Name: var name }
            && (IsTooSoon(name) || IsAgainThisStep(soundParam, name))) return null;
        if (CreateSound(soundParam) is not { } sound) return null;

        // Noted only once the sound exists, so a missing clip doesn't count as a start.
        if (sound.pSoundType == ESoundType.Game) NoteStart(soundParam, sound);
        sound.Play();
        return sound;
    }

    /// <summary>Like <see cref="PlaySound"/>, but leaves the start to the caller.</summary>
    public ObjSound? CreateSound(SoundParam soundParam)
    {
        // A clip wins when both contents are set; with neither there is no sound.
        ObjSound? sound = soundParam switch
        {
            { pSoundContent: { } content } => CreateManaged(content, soundParam.pLoop),
            { pAudioSourceContent: { } borrowed } => CreateNotManaged(borrowed),
            _ => null,
        };
        if (sound is null) return null;

        // Scales the volume that the sound already has, whereas the settings below replace theirs.
        sound.pVolume *= soundParam.pVolume;
        sound.pDelay = soundParam.pDelay;
        sound.pAutoDestroy = soundParam.pAutoDestroy;
        sound.pMinDistance = soundParam.pMinDistance;
        sound.pMaxDistance = soundParam.pMaxDistance;
        sound.pGroup = soundParam.pGroup;
        // Needs pGroup set above, and must come before the sound is listed, or it would find its
        // own pitch. With a highest pitch of 1.2 and a step of 0.1 it gets 1.3; with no other
        // sound in the group it gets pPitch.
        sound.pPitch = soundParam.IsModPitchBySame() && HighestPitchInGroupOf(sound) is > 0 and var highest
            ? highest + soundParam.pModPitchBySame
            : soundParam.pPitch;

        SoundsOf(sound.pSoundType).Add(sound);
        // SetSoundBlock reaches only the sounds listed at that moment, so a new one picks up the
        // current state here.
        sound.SetBlock(mAudioSystem.IsBlockType(sound.pSoundType));
        return sound;
    }

    public void SetSoundBlock(ESoundType type, bool block)
    {
        foreach (ObjSound sound in SoundsOf(type)) sound.SetBlock(block);
    }

    /// <summary>Lets a loop run out at the end of its clip.</summary>
    public void StopSoundNatural(ObjSound? sound)
    {
        if (sound is { pIsPlaying: true }) sound.pLoop = false;
    }

    /// <summary>
    /// A type without a parent gets null, which makes CreateManaged give up.
    /// </summary>
    public SceneObject? GetParentGameObjectByType(ESoundType type) => type switch
    {
        ESoundType.UI => mUISoundParent,
        ESoundType.Game => mGamaSoundParent,
        _ => null,
    };

    static void LogError(string message) => Log.Error($"[{nameof(Sound)}] {message}");

    static ObjSound? CreateNotManaged(AudioSourceContent content)
    {
        var sound = new ObjSound();
        return sound.CreateNotManaged(content.m_AudioSource, content.m_Type) ? sound : null;
    }

    ObjSound? CreateManaged(SoundContent content, bool loop)
    {
        bool isGameSound = content.m_Type == ESoundType.Game;
        // Comes before the load, so a sound over its limit costs nothing.
        if (isGameSound && IsTooMany(content.m_Name)) return null;

        string path = SoundDefine.GetSoundResPath(content);
        if (ResAudioClip.LoadResAudioClip(path) is not { } clip)
        {
            LogError("Can not find sound clip : " + path);
            LogError("Can't not find Game sound: " + content);
            return null;
        }
        if (GetParentGameObjectByType(content.m_Type).OrNull() is not { } parent) return null;

        var sound = new ObjSound { pLoop = loop };
        var source = new SceneObject(SOUND_OBJ_NAME, parent.Placement).Add<AudioSource>();
        sound.CreateManaged(source, content.m_Type, objManaged: true);
        sound.SetResAudioClip(clip);
        if (isGameSound)
        {
            sound.pSoundName = content.m_Name;
            // Counted after the last early return, so a failed creation leaves the count alone. A
            // sound counts from its creation, even if it is not started yet.
            mGameSoundPlayingObjCntMap[content.m_Name] = GetSoundPlayingCnt(content.m_Name) + 1;
        }
        return sound;
    }

    List<ObjSound> SoundsOf(ESoundType type) => mSoundObjectList[(int)type];

    /// <summary>
    /// The cast to float? makes Max return null for an empty group instead of throwing; the
    /// resulting 0 tells CreateSound that there is no pitch to build on.
    /// </summary>
    float HighestPitchInGroupOf(ObjSound sound) =>
        SoundsOf(sound.pSoundType).Where(other => other.pGroup == sound.pGroup).Max(other => (float?)other.pPitch) ?? 0;
}
