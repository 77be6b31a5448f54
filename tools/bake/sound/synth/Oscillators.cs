namespace Redoubt.Bake;

/// <summary>The pitched sources. Each may be a whole section of players, who never quite agree on the pitch.</summary>
static class Oscillators
{
    /// <summary>Vibrato is slow enough to be worked out once in so many frames.</summary>
    const int BendEvery = 32;

    // Each voice is the whole layer again: a chorus of a few dozen costs a moment, one of millions would never end.
    const int MostVoices = 64;

    /// <summary>A player finds the note first, and takes these seconds to begin rocking it.</summary>
    const float VibratoOnset = 0.35f;

    /// <summary>A wave's value at a phase from 0 to 1, given how far the phase moves in a frame.</summary>
    delegate float Wave(float phase, float step);

    public static Stage Sine(Words words) => Section(words, (phase, _) => MathF.Sin(MathF.Tau * phase));

    public static Stage Saw(Words words) => Section(words, Ramp);

    public static Stage Square(Words words)
    {
        var width = words.Option("width", 0.5f);
        return Section(words, (phase, step) => Ramp(phase, step) - Ramp((phase + width) % 1, step));
    }

    /// <summary>A sine whose phase is shaken by another at some ratio of its pitch: bells, zaps, struck glass.</summary>
    public static Stage Modulated(Words words)
    {
        var (pitch, ratio, depth) = (words.Curve("the pitch"), words.Number("the ratio"), words.Curve("the depth"));
        return new Stage((signal, note) =>
        {
            var (hertz, depths) = (pitch.Trace(signal.Length, note), depth.Trace(signal.Length, note));
            var angle = 0.0;
            for (var i = 0; i < signal.Length; angle += Math.Tau * hertz[i++] / Signal.Rate)
                signal[i] += (float)Math.Sin(angle + depths[i] * Math.Sin(angle * ratio));
        });
    }

    /// <summary>A sawtooth whose jump is rounded off over two frames; a bare jump would alias.</summary>
    static float Ramp(float phase, float step)
    {
        var ramp = 2 * phase - 1;
        if (phase < step) return ramp + Squared(1 - phase / step);
        return phase > 1 - step ? ramp - Squared(1 - (1 - phase) / step) : ramp;

        static float Squared(float value) => value * value;
    }

    static Stage Section(Words words, Wave wave)
    {
        var pitch = words.Curve("the pitch");
        var asked = words.Option("voices", 1);
        if (asked is not (>= 1 and <= MostVoices) || asked != MathF.Floor(asked))
            throw words.Fault($"voices= is a whole number from 1 to {MostVoices}, not {asked}");
        var voices = (int)asked;
        var (detune, vibrato, rough) = (words.Option("detune", 10), words.Option("vibrato", 0), words.Option("rough", 0));
        return new Stage((signal, note) =>
        {
            var hertz = pitch.Trace(signal.Length, note);
            for (var voice = 0; voice < voices; voice++)
                AddVoice(signal, hertz, voices == 1 ? 0 : detune * (2f * voice / (voices - 1) - 1), note.Chance);
        });

        void AddVoice(Span<float> signal, float[] hertz, float cents, Random chance)
        {
            // A lone voice starts from rest, so that a drum's thump is the same every time.
            var phase = voices == 1 ? 0 : chance.NextSingle();
            var (swayRate, swayStart, bend) = (5.4f + 0.7f * chance.NextSigned(), chance.NextSingle(), 1f);
            var rasp = new Wander(chance, rate: 90);
            for (var i = 0; i < signal.Length; i++)
            {
                if (i % BendEvery == 0)
                {
                    var seconds = (float)i / Signal.Rate;
                    var sway = MathF.Sin(MathF.Tau * (swayStart + swayRate * seconds)) * Signal.Smooth(seconds / VibratoOnset);
                    bend = float.Exp2((cents + vibrato * sway + rough * rasp.Advance(BendEvery)) / 1200) / Signal.Rate;
                }
                var step = Math.Min(0.49f, hertz[i] * bend);
                signal[i] += wave(phase, step);
                phase += step;
                if (phase >= 1) phase -= 1;
            }
        }
    }
}
