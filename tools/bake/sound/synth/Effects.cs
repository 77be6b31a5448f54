namespace Redoubt.Bake;

/// <summary>The stages that bend or shake a signal's level.</summary>
static class Effects
{
    /// <summary>Pushes the peaks so many times too far and rounds them off: grit, and weight on small speakers.</summary>
    public static Stage Drive(Words words)
    {
        var amount = words.Number("the amount");
        return new Stage((signal, _) =>
        {
            signal.ScalePeakTo(amount);

            // The mean of x / sqrt(1 + x²) between two samples aliases far less than its value at either.
            var last = 0f;
            foreach (ref var sample in signal)
                (last, sample) = (sample, (sample + last) / (MathF.Sqrt(1 + sample * sample) + MathF.Sqrt(1 + last * last)));
        });
    }

    /// <summary>Dips the level at an even rate: rotors, pistons, a rolled "r".</summary>
    public static Stage Tremolo(Words words)
    {
        var (rate, depth) = (words.Curve("the rate"), words.Number("the depth"));
        return new Stage((signal, note) =>
        {
            var (hertz, angle) = (rate.Trace(signal.Length, note), 0.0);
            for (var i = 0; i < signal.Length; angle += Math.Tau * hertz[i++] / Signal.Rate)
                signal[i] *= 1 - depth * (1 - (float)Math.Cos(angle)) / 2;
        });
    }

    /// <summary>Dips the level at random: flames, cloth in the wind, rolling thunder.</summary>
    public static Stage Flutter(Words words)
    {
        var (rate, depth) = (words.Number("the rate"), words.Number("the depth"));
        return new Stage((signal, note) =>
        {
            var dip = new Wander(note.Chance, rate);
            foreach (ref var sample in signal) sample *= 1 - depth * (1 + dip.Advance(1)) / 2;
        });
    }
}
