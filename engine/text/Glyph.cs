namespace Redoubt.Engine;

/// <summary>A character as one font draws it, with its advance in ems.</summary>
readonly record struct Glyph(FontFace Face, ushort Id, float Advance)
{
    public bool IsMissing => Id == 0;

    public float InkHeight => Face.InkHeight(Id);
}
