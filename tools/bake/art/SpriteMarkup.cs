/*
 * Turns the attributes of a sprite's element into checked values, so that PaintedSprite can use
 * them without parsing. Name, box, slice and repeat are read from the element itself, while unit
 * and density may come from an ancestor.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Redoubt.Bake;

/// <summary>What the "data-" attributes of a sprite's element say.</summary>
sealed record SpriteMarkup(string Name, int Line, Box? Box, Vector4 Slice, bool Repeat, float Unit, float Density)
{
    public static SpriteMarkup Of(XElement sprite)
    {
        var name = sprite.Attribute("data-sprite")!.Value;
        if (name.Length == 0 || name.Any(char.IsWhiteSpace))
            throw new BakeException(sprite, $"a sprite's name is one word, not \"{name}\"");

        // A missing data-box gives null, and PaintedSprite then measures the paint; a malformed
        // one throws in Numbers.
        Box? box = Numbers(sprite.Attribute("data-box"), 4) is [var x, var y, var w, var h] ? new Box(x, y, w, h) : null;
        if (box is { Width: <= 0 } or { Height: <= 0 })
            throw new BakeException(sprite, $"the box of \"{name}\" is empty; it is written \"x y width height\"");

        var slice = Numbers(sprite.Attribute("data-slice"), 4) is { } cuts ? new Vector4(cuts) : default;
        var repeat = (string?)sprite.Attribute("data-repeat") == "true";
        return new(name, SourceXml.LineOf(sprite), box, slice, repeat, Inherited("data-unit", 75), Inherited("data-density", 2));

        float Inherited(XName key, float fallback)
        {
            // The nearest one counts: a bad value there throws rather than giving way to a farther
            // one. Both fallbacks are above 0, so attribute can't be null when the check below
            // fails.
            var attribute = sprite.AncestorsAndSelf().Attributes(key).FirstOrDefault();
            var value = Numbers(attribute, 1)?[0] ?? fallback;
            return value > 0 ? value : throw new BakeException(attribute!, $"{key} must be above 0");
        }
    }

    static float[]? Numbers(XAttribute? attribute, int count)
    {
        if (attribute == null)
            return null;
        // A word that can't be read becomes NaN, which the finite test below refuses along with
        // infinities. "0 0,64 32" gives four numbers.
        var numbers = attribute.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
            .ToArray();
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw new BakeException(attribute, $"{attribute.Name} takes {count} number(s), not \"{attribute.Value}\"");
    }
}
