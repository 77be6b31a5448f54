namespace Redoubt.Bake;

/// <summary>One line of a recipe: when it sounds, how high it peaks, and its chain of stages.</summary>
public sealed class Layer
{
    readonly (float Seconds, float ShareOfHeld)[] _starts;
    readonly float _peak;
    readonly Stage[] _chain;

    public Layer(string when, Words line, IReadOnlyDictionary<string, Instrument> instruments)
    {
        _starts = [.. when.Split(',').Select(
            start => start.EndsWith('%') ? (0f, line.ToNumber(start[..^1]) / 100) : (line.ToNumber(start), 0f))];
        _peak = Signal.Gain(line.Number("the level"));
        _chain = [.. line.Cells().Select(cell => Stage.Parse(cell, instruments))];

        if (_starts.Any(start => start.Seconds + start.ShareOfHeld < 0)) throw line.Fault("a layer can't start early");
        if (_chain.All(stage => stage.Seconds is null)) throw line.Fault("this never ends: add hit, hold or shape");
        // A held note lasts no longer than its clip, so what a layer adds of itself is all that can run too long.
        line.Lasting(EndFor(new Note(Pitch.ConcertA, 0, new Random(0))));
    }

    public float EndFor(Note note) => StartsFor(note).Max() + SecondsFor(note);

    public void AddTo(Span<float> signal, Note note)
    {
        foreach (var start in StartsFor(note))
        {
            Span<float> take = new float[Signal.Frames(SecondsFor(note))];
            foreach (var stage in _chain) stage.Run(take, note);
            take.ScalePeakTo(_peak);
            signal[Math.Min(signal.Length, Signal.Frames(start))..].Add(take);
        }
    }

    IEnumerable<float> StartsFor(Note note) => _starts.Select(start => start.Seconds + start.ShareOfHeld * note.Held);

    float SecondsFor(Note note) => Math.Max(0, _chain.Min(stage => stage.Seconds?.Invoke(note)) ?? 0);
}
