/*
 * Loads the clips in the bake's index and notes flaws in their samples, uneven loudness within a
 * group, and gun sounds that don't keep time with their gun. Run measures the clips group by group
 * first, where Measure reports a clip's own flaws on the way to its loudness, and then goes
 * through the gun table. FlawsOf and FramesOf keep no state and need no inspection, so they also
 * work on their own.
 */
using Redoubt.Bake;

namespace Redoubt.Tools;

/// <summary>Measures the baked clips, as the game loads them.</summary>
public sealed class ClipCheck : ICheck
{
    /// <summary>
    /// Silence is in LUFS; the others are fractions of full scale.
    /// </summary>
    const float Silence = -40, Clipping = 0.99f, LargestOffset = 0.003f, LargestEnd = 0.002f;

    /// <summary>How far a clip's loudness may lie from the middle of its group, in decibels.</summary>
    const float Evenness = 2.5f;

    const int ShortestMusic = 45;

    public void Run(Inspection inspection)
    {
        var clips = BakedClip.ReadIndex(inspection.Content.ReadText(BakedClip.IndexFile) ?? "",
            line => inspection.Fault(BakedClip.IndexFile, line, "the line is not a clip of the bake"));
        foreach (var group in clips.GroupBy(clip => clip.Group))
        {
            // The list is built once, because measuring also reports flaws and a second pass would
            // repeat them. Clips without a loudness drop out, so they can't shift the middle.
            var measured = group.Select(clip => (Clip: clip, Loudness: Measure(clip)))
                .Where(one => one.Loudness is not null).Select(one => (one.Clip, Loudness: one.Loudness!.Value))
                .OrderBy(one => one.Loudness).ToList();
            if (measured.Count == 0) continue;
            // The median, or the upper of the two middle values for an even count. With -20, -18
            // and -14 the middle is -18, and only -14 lies more than 2.5 away.
            float middle = measured[measured.Count / 2].Loudness;
            foreach (var (clip, loudness) in measured.Where(one => Math.Abs(one.Loudness - middle) > Evenness))
                Fault(clip, $"is {loudness:0.0} LUFS loud, among {group.Key} of {middle:0.0}");
        }

        foreach (var gun in TableRow.Read(inspection.Content, "Config/gun_config.xml"))
        {
            if (!float.TryParse(gun["fire_rate"], out float rate)) continue;
            // The double-fire clip has to repeat in half the time.
            foreach (var (clip, every) in (ReadOnlySpan<(string, float)>)[(gun["sound"], rate), (gun["sound"] + GameMgr.DOUBLE_FIRE_SOUND, rate / 2)])
            {
                // A shot comes on the first step after the gun's time is up.
                if (!TryLoad(SoundDefine.GetSoundResPath(clip, ESoundType.Game), out var sound)) continue;
                // The length may run from the firing interval to one step beyond it: the test
                // centres on half a step past the interval, and 0.501 instead of 0.5 leaves room
                // for rounding.
                if (sound is null)
                    inspection.Fault(gun, $"there is no clip \"{clip}\" for the gun to fire with");
                else if (Math.Abs(sound.Length - every - World.StepSeconds / 2) > World.StepSeconds * 0.501f)
                    inspection.Fault(gun, $"the gun fires every {every} s, but \"{clip}\" repeats every {sound.Length:0.###} s");
            }
        }

        // A clip that can't be heard is named as the game names it, and measured no further.
        bool TryLoad(string path, out AudioClip? clip)
        {
            try
            {
                // True may still come with a null clip, which callers report in their own words.
                clip = inspection.Content.Load<AudioClip>(path);
                return true;
            }
            catch (ContentException fault)
            {
                clip = null;
                inspection.Fault(fault.Message);
                return false;
            }
        }

        float? Measure(BakedClip clip)
        {
            if (!TryLoad(clip.Path, out var sound)) return null;
            if (sound is null)
            {
                Fault(clip, "has not been baked");
                return null;
            }
            var frames = FramesOf(sound);
            bool isMusic = clip.Path.StartsWith(SoundDefine.GetSoundResPath("", ESoundType.Music), StringComparison.Ordinal);
            foreach (string flaw in FlawsOf(frames, clip.Kind, isMusic)) Fault(clip, flaw);
            return Loudness.Of(frames, clip.Kind);
        }

        void Fault(BakedClip clip, string flaw) => inspection.Fault(clip.Source, clip.Line, $"\"{clip.Path}\" {flaw}");
    }

    /// <summary>
    /// Needs at least one frame, and a loop needs at least 65, as IsSeamless looks 64 steps to
    /// either side of the seam.
    /// </summary>
    public static IEnumerable<string> FlawsOf(Vector2[] frames, ClipKind kind, bool isMusic)
    {
        if (Loudness.Of(frames, kind) < Silence) yield return "is silent";
        if (frames.Max(Size) > Clipping) yield return "clips";
        // The length of the sum over the count is the mean, which is near zero for a centred wave.
        if (Size(frames.Aggregate(Vector2.Add)) / frames.Length > LargestOffset) yield return "is off centre";
        if (kind != ClipKind.Loop && Size(frames[0]) + Size(frames[^1]) > LargestEnd) yield return "clicks at an end";
        if (kind == ClipKind.Loop && !IsSeamless(frames)) yield return "clicks where it loops";
        if (isMusic && kind != ClipKind.Loop) yield return "is not a loop";
        if (isMusic && frames.Length < ShortestMusic * IAudioOutput.SampleRate) yield return $"is under {ShortestMusic} s long";
    }

    /// <summary>The step from the last frame to the first is no more sudden than those around it.</summary>
    static bool IsSeamless(Vector2[] frames)
    {
        const int Around = 64;
        // If the largest step nearby is 0.02, the seam may jump by up to 0.03.
        return Step(0) <= 1.5f * Enumerable.Range(1, Around).Max(away => Math.Max(Step(away), Step(frames.Length - away)));

        // Adding the length before the remainder makes the frame before 0 the last one.
        float Step(int to) => Size(frames[to] - frames[(to + frames.Length - 1) % frames.Length]);
    }

    /// <summary>
    /// The louder channel counts, so a flaw on one side isn't averaged away.
    /// </summary>
    static float Size(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));

    public static Vector2[] FramesOf(AudioClip clip)
    {
        var samples = clip.Samples;
        var frames = new Vector2[clip.Frames];
        // Takes the first and last channel of each frame: samples 2i and 2i + 1 in stereo, and
        // sample i twice in mono.
        for (int i = 0; i < frames.Length; i++)
            frames[i] = new Vector2(samples[i * clip.Channels], samples[(i + 1) * clip.Channels - 1]) / short.MaxValue;
        return frames;
    }
}
