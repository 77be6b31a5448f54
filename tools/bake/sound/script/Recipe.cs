using System.Globalization;

namespace Redoubt.Bake;

/// <summary>How one clip is made: layers, a score or both, and the room that they sound in.</summary>
public sealed class Recipe
{
    readonly IReadOnlyDictionary<string, Instrument> _instruments;
    readonly Instrument _layers = new();
    readonly float _seconds, _trim;
    Score? _score;
    Room? _room;
    Echo? _echo;

    public Recipe(Words head, IReadOnlyDictionary<string, Group> groups, IReadOnlyDictionary<string, Instrument> instruments)
    {
        (Head, _instruments) = (head, instruments);
        Name = head.Next("the name");
        Group = head.Known(groups, "group");
        Kind = head.Flag("loop") ? ClipKind.Loop : head.Flag("shot") ? ClipKind.Shot : ClipKind.Once;
        (_seconds, _trim) = (head.Lasting(head.Option("length", 0)), head.Option("trim", 0));
    }

    public Words Head { get; }
    public string Name { get; }
    public Group Group { get; }
    public ClipKind Kind { get; }

    /// <summary>Takes a line of the clip's body.</summary>
    public void Read(string first, Words line)
    {
        if (first == "room") _room = new Room(line.Number("the level"), line.Lasting(line.Number("the seconds")));
        else if (first == "echo") _echo = new Echo(line.Number("the level"), line.Lasting(line.Number("the seconds")));
        else if (first == "tempo") _score = new Score(line, _instruments);
        else if (_score is not null) _score.Read(first, line);
        else _layers.Add(new Layer(first, line, _instruments));
    }

    /// <summary>The finished frames. Only a shot needs to be told its length.</summary>
    public Vector2[] Render(float shotSeconds = 0)
    {
        // A score is played whole, so it is measured even where the clip's own length cuts it.
        float scored = _score?.Seconds ?? 0;
        var seconds = Kind == ClipKind.Shot ? shotSeconds : _seconds > 0 ? _seconds : scored;
        if (Kind == ClipKind.Loop && Signal.Frames(seconds) <= 0) throw Head.Fault("a loop needs a score or a length of a frame or more");

        // Seeded by the name, so that a clip changes only with its own recipe.
        var chance = new Random(Name.Aggregate(17, (seed, letter) => seed * 31 + letter));
        var desk = new Desk();
        var layers = _layers.Play(new Note(Pitch.ConcertA, seconds, chance));
        desk.Add(layers, layers, start: 0, Vector2.One, send: 1);
        _score?.Perform(desk, chance);

        var mix = desk.MixDown(_echo, _room);
        if (!mix.Any(frame => frame != Vector2.Zero)) throw Head.Fault($"\"{Name}\" is silent");
        if (!mix.All(frame => float.IsFinite(frame.X) && float.IsFinite(frame.Y)))
            throw Head.Fault($"\"{Name}\" grows beyond any level: a stage's level, boost or feedback is far too high");
        var loudness = Group.Loudness + _trim;
        var clip = Master.Finish(mix, Kind, Signal.Frames(seconds), loudness);

        // Too faint to be measured, or asked to be far louder or softer than any sound can be, it would be written as silence.
        if (!clip.All(frame => float.IsFinite(frame.X) && float.IsFinite(frame.Y)) || !clip.Any(IsHeard))
            throw Head.Fault(string.Create(CultureInfo.InvariantCulture,
                $"\"{Name}\" can't be brought to the {loudness} LUFS that its group and trim ask for"));
        return clip;
    }

    /// <summary>Whether a frame holds more than half of a 16-bit step.</summary>
    static bool IsHeard(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)) * short.MaxValue >= 0.5f;
}
