namespace Redoubt.Tools;

/// <summary>A sound device that takes a frame's worth at every step, so that the mixer does all of its work.</summary>
sealed class DeafEar : IAudioOutput
{
    public int FramesWanted => IAudioOutput.SampleRate / World.StepsPerSecond;

    public static Setup On(Setup setup) => setup with { Prepare = host => host.Audio = new DeafEar() };

    public void Write(ReadOnlySpan<float> samples) { }
}
