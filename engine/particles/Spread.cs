namespace Redoubt.Engine;

/// <summary>A number drawn anew for each particle, written "2" or "1.5..3".</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static Spread Parse(string text) => text.Split("..") switch
    {
        [var min, var max] => new Spread(ValueParser.Number(min), ValueParser.Number(max)),
        _ => ValueParser.Number(text),
    };

    internal float Pick(Random random) => Min + (Max - Min) * random.NextSingle();
}
