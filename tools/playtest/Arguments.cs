/*
 * Splits what follows a verb at the first word that begins with "--", and checks both parts
 * against the verb's usage line. Options are looked up by name and parsed only when asked for, so
 * a malformed value comes to light while the verb runs. Misfits throw FormatException, which the
 * program answers with the usage.
 */
using System.Globalization;

namespace Redoubt.Tools;

/// <summary>What follows a verb: plain words, then "--name value" options and "--name" switches.</summary>
sealed class Arguments
{
    readonly string[] _words;
    readonly string[] _options;

    /// <summary>It refuses what the verb's line of usage doesn't mention.</summary>
    public Arguments(string[] given, string usage)
    {
        _words = [.. given.TakeWhile(word => !word.StartsWith("--"))];
        _options = given[_words.Length..];

        // "DIR [--size WxH]" becomes DIR, --size and WxH: the one word before the first option
        // means that exactly one plain word is required.
        string[] known = usage.Split([' ', '[', ']'], StringSplitOptions.RemoveEmptyEntries);
        if (_words.Length != known.TakeWhile(word => !word.StartsWith("--")).Count()
            || _options.Any(word => word.StartsWith("--") && !known.Contains(word)))
        {
            throw new FormatException("these arguments don't fit");
        }
    }

    public string this[int place] => _words[place];

    /// <summary>The game as --lang, --size and --seed ask for it.</summary>
    public Setup Setup => new()
    {
        Seed = (int)Number("--seed", 1),
        Language = Enum.TryParse(Text("--lang", "ENG"), out ELangType language)
            ? language
            : throw new FormatException("no such language"),
        ScreenSize = Text("--size", "1200x720").Split('x') is [var width, var height]
            ? new Vector2(int.Parse(width), int.Parse(height))
            : throw new FormatException("a size is written 1200x720"),
    };

    public bool Has(string option) => _options.Contains(option);

    /// <summary>
    /// The value is the word right after the option's first occurrence; an option that ends the
    /// line has none and throws.
    /// </summary>
    public string Text(string option, string fallback) => !Has(option) ? fallback
        : _options.ElementAtOrDefault(Array.IndexOf(_options, option) + 1)
            ?? throw new FormatException($"{option} needs a value");

    public float Number(string option, float fallback) => float.Parse(Text(option, $"{fallback}"), CultureInfo.InvariantCulture);
}
