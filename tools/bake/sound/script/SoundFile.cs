/*
 * Reads the lines in one pass: "group", "instrument" and "clip" each define something, and any
 * other first word goes to the body opened last. Order therefore matters, as a name is looked up
 * among what stands above.
 */
namespace Redoubt.Bake;

/// <summary>The groups, instruments and clips that a .sound file and its libraries define.</summary>
public sealed class SoundFile
{
    readonly Dictionary<string, Group> _groups = [];
    readonly Dictionary<string, Instrument> _instruments = [];

    public SoundFile(IEnumerable<Words> lines)
    {
        // Stands until the first instrument or clip replaces it; a group leaves the open body as
        // it was.
        Action<string, Words> body = (word, line) => throw line.Fault($"\"{word}\" belongs to no clip or instrument");
        foreach (var line in lines)
        {
            switch (line.Next("a word"))
            {
                case "group":
                    var group = new Group(line.Next("the name"), line.Number("the loudness"), line.Option("over"));
                    // A repeated name replaces the group for later clips only, since a recipe
                    // looks its group up when it is made.
                    _groups[group.Name] = group;
                    break;

                case "instrument":
                    // It may be made of those above it, but not of itself.
                    var (instrument, above) = (new Instrument(), _instruments.ToDictionary());
                    // Added after the copy was taken, so a layer that names its own instrument
                    // gets an earlier namesake or a fault.
                    _instruments[line.Next("the name")] = instrument;
                    body = (when, layer) => instrument.Add(new Layer(when, layer, above));
                    break;

                case "clip":
                    Recipes.Add(new Recipe(line, _groups, _instruments));
                    body = Recipes[^1].Read;
                    break;

                case var word:
                    body(word, line);
                    break;
            }
            // Comes last, once the branch has taken its words, so that whatever is left over is a
            // fault.
            line.End();
        }
    }

    public IReadOnlyDictionary<string, Group> Groups => _groups;

    public List<Recipe> Recipes { get; } = [];
}
