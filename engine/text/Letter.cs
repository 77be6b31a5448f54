namespace Redoubt.Engine;

/// <summary>One character of a text, with the colour that a tag gave it and its kerning against the one before.</summary>
readonly record struct Letter(int CodePoint, Glyph Glyph, Color? Tint, float Kerning)
{
    public bool IsSpace => CodePoint is ' ' or '\u3000';
    public bool IsNewline => CodePoint == '\n';
}
