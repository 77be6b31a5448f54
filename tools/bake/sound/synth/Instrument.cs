namespace Redoubt.Bake;

/// <summary>Layers that sound together, at whatever pitch and length a note asks for.</summary>
public sealed class Instrument
{
    readonly List<Layer> _layers = [];

    public void Add(Layer layer) => _layers.Add(layer);

    public float[] Play(Note note)
    {
        var signal = new float[Signal.Frames(SecondsFor(note))];
        AddTo(signal, note);
        return signal;
    }

    /// <summary>The instrument as the start of another layer's chain: "NAME [pitch [seconds held]]".</summary>
    public Stage AsSource(Words words)
    {
        var pitch = words.Any ? words.Curve("the pitch") : null;
        float? held = words.Any ? words.Number("the seconds") : null;
        return new Stage((signal, note) => AddTo(signal, Own(note)), note => SecondsFor(Own(note)));

        Note Own(Note note) => note with { Hertz = pitch?.Start(note) ?? note.Hertz, Held = held ?? note.Held };
    }

    float SecondsFor(Note note) => _layers.Select(layer => layer.EndFor(note)).DefaultIfEmpty().Max();

    void AddTo(Span<float> signal, Note note)
    {
        foreach (var layer in _layers) layer.AddTo(signal, note);
    }
}
