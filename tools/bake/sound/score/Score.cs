namespace Redoubt.Bake;

/// <summary>A piece of music: its parts, and its sections in the order in which they are played.</summary>
sealed class Score(Words tempo, IReadOnlyDictionary<string, Instrument> instruments)
{
    readonly double _barSeconds = 60.0 / tempo.Number("the beats a minute") * tempo.Option("beats", 4);
    readonly int _shift = (int)tempo.Option("shift", 0);
    readonly OrderedDictionary<string, Part> _parts = [];
    readonly OrderedDictionary<string, Section> _sections = [];
    readonly Dictionary<string, List<Bar>> _phrases = [];

    /// <summary>How long it plays, which a slow tempo can make too long to be held: that is a fault at the tempo's line.</summary>
    public float Seconds => tempo.Lasting((float)(_sections.Values.Sum(section => section.Bars) * _barSeconds));

    public void Read(string first, Words line)
    {
        switch (first)
        {
            case "part":
                var part = new Part(line, instruments, _shift);
                if (!_parts.TryAdd(part.Name, part)) throw line.Fault($"there is a part \"{part.Name}\" already");
                break;

            case "phrase":
                var phrase = line.Next("the name");
                _phrases[phrase] = [.. _phrases.GetValueOrDefault(phrase, []), .. BarsOf(line)];
                break;

            case "section":
                var name = line.Next("the name");
                var model = line.Option("like") is { } like ? line.Find(_sections, "section", like) : null;
                if (!_sections.TryAdd(name, new Section(model, line.Option("level", 0))))
                    throw line.Fault($"there is a section \"{name}\" already");
                break;

            default:
                var section = _sections.Values.LastOrDefault() ?? throw line.Fault("notes belong in a section");
                var bars = BarsOf(line);
                foreach (var player in first.Split(','))
                    section.Extend(player == Section.Chords ? player : line.Find(_parts, "part", player).Name, bars);
                break;
        }
    }

    public void Perform(Desk desk, Random chance)
    {
        var barsBefore = 0;
        foreach (var section in _sections.Values)
        {
            foreach (var part in _parts.Values)
                foreach (var (keys, start, length, level) in section.StrokesOf(part))
                    part.Play(desk, keys, (barsBefore + start) * _barSeconds, length * _barSeconds, level, chance);
            barsBefore += section.Bars;
        }
    }

    /// <summary>A bar that holds nothing but "$name" stands for all the bars of that phrase.</summary>
    List<Bar> BarsOf(Words line) => [.. line.Cells().Select(cell => new Bar(cell))
        .SelectMany(bar => bar.Slots is [{ Word: ['$', .. var name] }] ? line.Find(_phrases, "phrase", name) : [bar])];
}
