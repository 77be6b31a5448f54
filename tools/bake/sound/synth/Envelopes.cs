namespace Redoubt.Bake;

/// <summary>The stages that give a layer its rise, its fall and its length.</summary>
static class Envelopes
{
    /// <summary>Rises, then dies away whatever the note's length.</summary>
    public static Stage Hit(Words words)
    {
        var (attack, decay) = (words.Number("the attack"), words.Number("the decay"));
        return new Stage((signal, _) =>
        {
            Rise(signal, attack);
            Fall(After(signal, attack), decay, to: 0);
        }, _ => attack + decay);
    }

    /// <summary>Rises, settles, and dies away once the note is let go.</summary>
    public static Stage Hold(Words words)
    {
        var (attack, release) = (words.Number("the attack"), words.Number("the release"));
        var (sustain, settle) = (words.Option("sustain", 1), words.Option("settle", 1));
        return new Stage((signal, note) =>
        {
            Rise(signal, Math.Min(attack, note.Held / 2));
            Fall(After(signal, attack), settle, to: sustain);
            Fall(After(signal, note.Held), release, to: 0);
        }, note => note.Held + release);
    }

    /// <summary>Follows a curve of levels to its last point.</summary>
    public static Stage Shape(Words words)
    {
        var levels = words.Curve("the levels");
        return new Stage((signal, note) =>
        {
            var trace = levels.Trace(signal.Length, note);
            for (var i = 0; i < signal.Length; i++) signal[i] *= trace[i];
        }, _ => levels.Seconds);
    }

    static Span<float> After(Span<float> signal, float seconds) =>
        signal[Math.Clamp(Signal.Frames(seconds), 0, signal.Length)..];

    static void Rise(Span<float> signal, float seconds)
    {
        for (int i = 0, frames = Signal.Frames(seconds); i < Math.Min(frames, signal.Length); i++)
            signal[i] *= Signal.Smooth((float)i / frames);
    }

    static void Fall(Span<float> signal, float seconds, float to)
    {
        var (above, decay) = (1.0 - to, Signal.Decay(seconds));
        foreach (ref var sample in signal)
        {
            sample *= (float)(to + above);
            above *= decay;
        }
    }
}
