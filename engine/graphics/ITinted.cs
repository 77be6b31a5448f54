namespace Redoubt.Engine;

/// <summary>Something drawn in a colour that tweens can change.</summary>
public interface ITinted
{
    Color Color { get; set; }
}
