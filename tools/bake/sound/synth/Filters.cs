namespace Redoubt.Bake;

/// <summary>The stages that colour a signal.</summary>
static class Filters
{
    const int RetuneEvery = 16;

    public static Stage Pass(Words words, Func<Resonator.Bands, float> pick)
    {
        var (pitch, sharpness) = (words.Curve("the pitch"), words.Option("q", Resonator.Flat));
        return new Stage((signal, note) => Sweep(signal, pitch.Trace(signal.Length, note), sharpness, pick));
    }

    /// <summary>Lifts, or with negative decibels lowers, what lies around a pitch: the body of an instrument.</summary>
    public static Stage Boost(Words words)
    {
        var (pitch, gain) = (words.Curve("the pitch"), Signal.Gain(words.Number("the level")));
        var sharpness = words.Option("q", 1.2f);
        return new Stage((signal, note) =>
            Sweep(signal, pitch.Trace(signal.Length, note), sharpness, bands => bands.Low + gain * bands.Band + bands.High));
    }

    /// <summary>A throat and mouth: only what lies around the listed pitches gets out.</summary>
    public static Stage Vowel(Words words)
    {
        var sharpness = words.Option("q", 5);
        var formants = words.Rest().ConvertAll(word => Curve.Parse(word, words));
        return new Stage((signal, note) =>
        {
            var breath = signal.ToArray();
            signal.Clear();
            foreach (var (rank, formant) in formants.Index())
            {
                float[] band = [.. breath];
                Sweep(band, formant.Trace(band.Length, note), sharpness, bands => bands.Band);

                // Neighbours are opposed in phase, or they would cancel in the valley between them.
                signal.Add(band, MathF.Pow(-0.75f, rank));
            }
        });
    }

    /// <summary>A barrel, a pipe or a hollow hull: an echo so short that it is heard as a pitch.</summary>
    public static Stage Tube(Words words)
    {
        var (pitch, feedback) = (words.Curve("the pitch"), words.Number("the feedback"));
        return new Stage((signal, note) =>
        {
            var hertz = pitch.Trace(signal.Length, note);
            for (var i = 0; i < signal.Length; i++)
                if (i - Math.Max(2.0, Signal.Rate / hertz[i]) is >= 0 and var then)
                    signal[i] += feedback * float.Lerp(signal[(int)then], signal[(int)then + 1], (float)(then % 1));
        });
    }

    static void Sweep(Span<float> signal, float[] hertz, float sharpness, Func<Resonator.Bands, float> pick)
    {
        var filter = new Resonator();
        for (var i = 0; i < signal.Length; i++)
        {
            if (i % RetuneEvery == 0) filter.Tune(hertz[i], sharpness);
            signal[i] = pick(filter.Split(signal[i]));
        }
    }
}
