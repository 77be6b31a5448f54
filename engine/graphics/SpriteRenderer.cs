/*
 * Hands its sprite to the draw list, tinted and faded; the painter checks IsBlank first and
 * doesn't sort what can't show.
 */
namespace Redoubt.Engine;

/// <summary>Shows a sprite in the world.</summary>
public sealed class SpriteRenderer : Renderer, ITinted
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public bool Additive { get; set; }
    public bool Grey { get; set; }

    /// <summary>The upright world rectangle around the picture.</summary>
    public Rect Bounds => (Sprite?.Bounds ?? default).Transformed(ToWorld);

    /// <summary>
    /// A zero scale on either axis flattens the picture, making the determinant 0.
    /// </summary>
    internal override bool IsBlank => Color.A <= 0 || Placement.Matrix.GetDeterminant() == 0;

    /// <summary>
    /// The flip comes first in the product, so it mirrors about the pivot before placement.
    /// </summary>
    Matrix3x2 ToWorld =>
        FlipX || FlipY ? Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * Placement.Matrix : Placement.Matrix;

    public override void Draw(DrawList list, float opacity)
    {
        if (Sprite is not null) list.AddSprite(Grey ? Sprite.Grey : Sprite, ToWorld, Color.Faded(opacity), Additive);
    }
}
