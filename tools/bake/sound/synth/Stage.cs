/*
 * Turns one written stage into a link that a layer can run. The first word names the stage, and
 * the method chosen by it takes its own parameters from the same Words, so the order of reading is
 * the syntax. A name that isn't built in is looked up among the instruments, whose source then
 * serves as the stage.
 */
namespace Redoubt.Bake;

/// <summary>A link in a layer's chain, which adds to the signal or changes it, and may say how long it lasts.</summary>
public sealed record Stage(Action<Span<float>, Note> Run, Func<Note, float>? Seconds = null)
{
    public static Stage Parse(Words words, IReadOnlyDictionary<string, Instrument> instruments)
    {
        // Built-in names are matched first, so an instrument named "saw" can't be reached here.
        var stage = words.Next("a stage") switch
        {
            "sine" => Oscillators.Sine(words),
            "saw" => Oscillators.Saw(words),
            "square" => Oscillators.Square(words),
            "fm" => Oscillators.Modulated(words),
            "noise" => Noises.White(),
            "pink" => Noises.Pink(),
            "dust" => Noises.Dust(words),
            "pluck" => Bodies.Plucked(words),
            "struck" => Bodies.Struck(words),
            "hit" => Envelopes.Hit(words),
            "hold" => Envelopes.Hold(words),
            "shape" => Envelopes.Shape(words),
            "lowpass" => Filters.Pass(words, bands => bands.Low),
            "bandpass" => Filters.Pass(words, bands => bands.Band),
            "highpass" => Filters.Pass(words, bands => bands.High),
            "boost" => Filters.Boost(words),
            "vowel" => Filters.Vowel(words),
            "tube" => Filters.Tube(words),
            "drive" => Effects.Drive(words),
            "tremolo" => Effects.Tremolo(words),
            "flutter" => Effects.Flutter(words),
            var name => words.Find(instruments, "stage or instrument", name).AsSource(words),
        };
        // This has to follow the switch, whose branches still take words.
        words.End();
        return stage;
    }
}
