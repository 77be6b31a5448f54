namespace Redoubt.Engine;

/// <summary>A sink for the mix: interleaved stereo at <see cref="SampleRate"/>.</summary>
public interface IAudioOutput
{
    const int SampleRate = 44100;

    /// <summary>How many sample pairs would top the queue up; asked once a step.</summary>
    int FramesWanted { get; }

    void Write(ReadOnlySpan<float> samples);
}
