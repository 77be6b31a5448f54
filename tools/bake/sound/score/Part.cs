namespace Redoubt.Bake;

/// <summary>A player in a score: an instrument with its register, its level and its seat in the hall.</summary>
sealed class Part
{
    /// <summary>Each note is made in so many versions, which take turns like a drummer's hands.</summary>
    const int Takes = 2;

    /// <summary>How loud a note at level 0 is, in LUFS: about as loud as a layer at level 0.</summary>
    const float NoteLoudness = -12;

    const float TimingSlack = 0.005f, LevelSlack = 0.8f;

    readonly Dictionary<(int Key, int Frames, int Take), float[]> _notes = [];
    readonly Instrument _instrument;
    readonly Vector2 _seat;
    readonly float _level, _send, _gate;
    readonly int _low, _shift;
    readonly bool _isWide;
    int _played;

    public Part(Words line, IReadOnlyDictionary<string, Instrument> instruments, int shift)
    {
        (Name, _instrument, _level) = (line.Next("the name"), line.Known(instruments, "instrument"), line.Number("the level"));
        _low = Pitch.KeyOf(line.Option("low") ?? "C3") ?? throw line.Fault("low is a note, such as G3");
        (_shift, _gate) = (shift + (int)line.Option("shift", 0), line.Option("gate", 0.95f));
        (_isWide, _send) = (line.Flag("wide"), Signal.Gain(line.Option("room", 0)));
        var (right, left) = MathF.SinCos((line.Option("pan", 0) + 1) * MathF.PI / 4);
        _seat = new Vector2(left, right);
    }

    public string Name { get; }

    public int[]? Keys(string word, Chord chord) =>
        word == "x" ? [_low] : Pitch.KeyOf(word) is { } key ? [key] : chord.Keys(word, _low);

    public void Play(Desk desk, int[] keys, double start, double seconds, float level, Random chance)
    {
        var held = Signal.Frames(Math.Round(seconds * _gate, 3));
        foreach (var key in keys)
        {
            var take = _played++;
            var gain = Signal.Gain(_level + level + LevelSlack * chance.NextSigned()) / MathF.Sqrt(keys.Length);
            var frame = Signal.Frames(start + TimingSlack * chance.NextSingle());
            desk.Add(Sound(key, take), Sound(key, _isWide ? take + 1 : take), frame, _seat * gain, _send);
        }

        float[] Sound(int key, int take)
        {
            if (_notes.TryGetValue((key, held, take % Takes), out var signal)) return signal;

            signal = _instrument.Play(new Note(Pitch.Hertz(key + _shift), (float)held / Signal.Rate, chance));
            signal.Scale(Signal.Gain(NoteLoudness - Loudness.AtLoudest(Loudness.Power(signal))));
            return _notes[(key, held, take % Takes)] = signal;
        }
    }
}
