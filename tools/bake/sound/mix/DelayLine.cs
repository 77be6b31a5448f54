namespace Redoubt.Bake;

/// <summary>Gives back what it was given so many frames ago.</summary>
sealed class DelayLine(int frames)
{
    readonly float[] _samples = new float[Math.Max(1, frames)];
    int _oldest;

    public int Frames => _samples.Length;

    public float Out => _samples[_oldest];

    public void Push(float sample)
    {
        _samples[_oldest] = sample + Signal.Floor;
        if (++_oldest == _samples.Length) _oldest = 0;
    }

    /// <summary>Uses the line as an all-pass, which smears a click into a patter without colouring it.</summary>
    public float Smear(float sample)
    {
        const float Feedback = 0.65f;
        var (delayed, fed) = (Out, sample + Feedback * Out);
        Push(fed);
        return delayed - Feedback * fed;
    }
}
