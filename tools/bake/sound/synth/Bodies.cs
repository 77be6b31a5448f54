namespace Redoubt.Bake;

/// <summary>The sources that are set ringing once and die away by themselves in a given time.</summary>
static class Bodies
{
    const float LowestString = 10;

    /// <summary>A string: one period of noise runs round a loop that dulls it a little each time.</summary>
    public static Stage Plucked(Words words)
    {
        var (pitch, seconds, bright) = (words.Curve("the pitch"), words.Number("the seconds"), words.Option("bright", 0.5f));
        return new Stage((signal, note) =>
        {
            // The loop is one period long: at no pitch, or one far below hearing, there would be no room for it.
            var hertz = pitch.Start(note);
            if (!(hertz >= LowestString))
                throw words.Fault($"a string at {hertz} Hz can't be plucked: its pitch is {LowestString} Hz or more");

            // The dulling delays by half a frame, and an all-pass makes up the fraction that whole frames leave.
            var period = Signal.Rate / hertz - 0.5f;
            var loop = new float[Math.Max(2, (int)(period - 0.1f))];
            var tuning = (1 - (period - loop.Length)) / (1 + (period - loop.Length));
            var loss = (float)Math.Pow(Signal.Decay(seconds), period);

            // Drawn aside a fifth of the way along, and roughened by the fingertip.
            for (var i = 0; i < loop.Length; i++)
                loop[i] = Math.Min(5f * i, 1.25f * (loop.Length - i)) / loop.Length + bright * note.Chance.NextSigned() / 2;
            var offset = loop.Average();
            foreach (ref var sample in loop.AsSpan()) sample -= offset;

            float last = 0, lastDulled = 0, tuned = 0;
            for (var i = 0; i < signal.Length; i++)
            {
                ref var sample = ref loop[i % loop.Length];
                var dulled = loss * (sample + last) / 2;
                tuned = tuning * (dulled - tuned) + lastDulled;
                signal[i] += sample * Signal.Smooth(i / 40f);
                (last, lastDulled, sample) = (sample, dulled, tuned);
            }
        }, _ => seconds);
    }

    /// <summary>A skin, bar or bell: partials at the listed ratios of the pitch, the higher ones weaker and shorter.</summary>
    public static Stage Struck(Words words)
    {
        var (pitch, seconds, bright) = (words.Curve("the pitch"), words.Number("the seconds"), words.Option("bright", 0.7f));
        var ratios = words.Rest().ConvertAll(words.ToNumber);
        return new Stage((signal, note) =>
        {
            foreach (var (rank, ratio) in ratios.Index())
            {
                var hertz = pitch.Start(note) * ratio;
                if (hertz > Signal.Rate * 0.45f) continue;

                var decay = Signal.Decay(seconds / MathF.Sqrt(ratio));
                var turn = Complex.FromPolarCoordinates(decay, Math.Tau * hertz / Signal.Rate);
                Complex partial = Math.Pow(-bright, rank) * (1 + 0.2f * note.Chance.NextSigned());
                for (var i = 0; i < signal.Length; i++, partial *= turn)
                    signal[i] += (float)partial.Imaginary;
            }
        }, _ => seconds);
    }
}
