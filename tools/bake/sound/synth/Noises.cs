namespace Redoubt.Bake;

/// <summary>The sources without a pitch.</summary>
static class Noises
{
    public static Stage White() => new((signal, note) =>
    {
        foreach (ref var sample in signal) sample += note.Chance.NextSigned();
    });

    /// <summary>Equally strong in every octave: a sum of white noises, each held twice as long as the one before.</summary>
    public static Stage Pink() => new((signal, note) =>
    {
        Span<float> octaves = stackalloc float[10];
        var sum = 0f;
        for (var i = 0; i < signal.Length; i++)
        {
            ref var due = ref octaves[Math.Min(octaves.Length - 1, BitOperations.TrailingZeroCount(i))];
            sum -= due;
            sum += due = note.Chance.NextSigned();
            signal[i] += (sum + note.Chance.NextSigned()) / 3;
        }
    });

    /// <summary>So many ticks a second, at random: sparks, gravel, falling debris.</summary>
    public static Stage Dust(Words words)
    {
        var density = words.Curve("the ticks a second");
        return new Stage((signal, note) =>
        {
            var perSecond = density.Trace(signal.Length, note);
            for (var i = 0; i < signal.Length; i++)
                if (note.Chance.NextSingle() * Signal.Rate < perSecond[i])
                    signal[i] += note.Chance.NextSigned();
        });
    }
}
