namespace Redoubt.Engine;

/// <summary>The picture on one bone of one skeleton. Its colour is the game's to set; animations don't touch it.</summary>
public sealed class Slot : ITinted
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
