using System.Runtime.InteropServices;

namespace Redoubt.Tests;

/// <summary>Speakers that record what the game puts out, and can tell how much of a given clip is in it.</summary>
sealed class Tape : IAudioOutput
{
    public const int Step = IAudioOutput.SampleRate / World.StepsPerSecond;

    public List<Vector2> Frames { get; } = [];
    public int FramesWanted => IsStalled ? 0 : Step;

    /// <summary>Takes nothing, as a device that has hung.</summary>
    public bool IsStalled { get; set; }

    /// <summary>The frame at which whatever is started now will be heard.</summary>
    public int Now => Frames.Count;

    public static int FramesIn(float seconds) => (int)MathF.Round(seconds * IAudioOutput.SampleRate);

    public Setup Into(Setup setup) => setup with { Prepare = host => host.Audio = this };

    public void Write(ReadOnlySpan<float> samples) => Frames.AddRange(MemoryMarshal.Cast<float, Vector2>(samples));

    public float PeakSince(int frame) => Frames.Skip(frame).Max(heard => Math.Max(Math.Abs(heard.X), Math.Abs(heard.Y)));

    /// <summary>The gain, between two frames, of a clip that has been repeating since <paramref name="started"/>.</summary>
    public float GainOf(string path, int started, int from, int to)
    {
        var samples = Resources.Load<AudioClip>(path)!.Samples;
        double shared = 0, own = 0;
        for (int i = from; i < to; i++)
        {
            int at = (i - started) * 2 % samples.Length;
            var frame = new Vector2(samples[at], samples[at + 1]) / short.MaxValue;
            shared += Vector2.Dot(Frames[i], frame);
            own += frame.LengthSquared();
        }
        return (float)(shared / own);
    }

    /// <summary>The same for the last step.</summary>
    public float GainOf(string path, int started) => GainOf(path, started, Now - Step, Now);
}
