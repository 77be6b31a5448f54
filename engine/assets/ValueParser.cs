using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Redoubt.Engine;

/// <summary>Turns the text of an attribute into a value; what can't be read raises a <see cref="FormatException"/>.</summary>
public static partial class ValueParser
{
    static readonly MethodInfo LoadAsset = typeof(ContentLibrary).GetMethod(nameof(ContentLibrary.Load))!;

    public static object? Parse(Type type, string text, ContentLibrary content)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string)) return text;
        if (type == typeof(float)) return Number(text);
        if (type == typeof(double))
        {
            return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) && double.IsFinite(number)
                ? number
                : throw new FormatException($"\"{text}\" is not a number");
        }
        if (type.IsPrimitive) return Primitive(type, text);
        if (type.IsEnum) return ParseEnum(type, text);
        if (type == typeof(Vector2)) return ParseVector2(text);
        if (type == typeof(Vector3)) return ParseVector3(text);
        if (type == typeof(Vector4)) return ParseVector4(text);
        if (type == typeof(Rect)) return ParseVector4(text) is var v ? new Rect(v.X, v.Y, v.Z, v.W) : default;
        if (type == typeof(Color)) return Color.Parse(text);
        if (ItemTypeOf(type) is { } itemType)
            return MakeList(type, [.. Words(text).Select(word => Parse(itemType, word, content))]);
        if (IsAsset(type)) return text == "" ? null : Invoke(LoadAsset.MakeGenericMethod(type), content, text)
            ?? throw Missing(type, text);

        var parse = type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]);
        return Invoke(parse ?? throw new FormatException($"a {type.Name} can't be written as an attribute"), null, text);
    }

    /// <summary>A number to reckon with: one that is no number, or too large to hold, would spread through every sum it meets, so
    /// that a figure stood nowhere or a walker never arrived.</summary>
    public static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"\"{text}\" is not a number");

    static object Primitive(Type type, string text)
    {
        try
        {
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (FormatException)
        {
            throw new FormatException(type == typeof(bool) ? $"\"{text}\" is neither true nor false"
                : $"\"{text}\" is not a whole number");
        }
    }

    /// <summary>One number stands for both.</summary>
    public static Vector2 ParseVector2(string text) => Numbers(text) switch
    {
        [var both] => new Vector2(both),
        [var x, var y] => new Vector2(x, y),
        _ => throw new FormatException($"\"{text}\" is not x,y"),
    };

    /// <summary>One number stands for all three; with two, the third is <paramref name="defaultZ"/>.</summary>
    public static Vector3 ParseVector3(string text, float defaultZ = 0) => Numbers(text) switch
    {
        [var all] => new Vector3(all),
        [var x, var y] => new Vector3(x, y, defaultZ),
        [var x, var y, var z] => new Vector3(x, y, z),
        _ => throw new FormatException($"\"{text}\" is not x,y or x,y,z"),
    };

    /// <summary>One number stands for all four.</summary>
    public static Vector4 ParseVector4(string text) => Numbers(text) switch
    {
        [var all] => new Vector4(all),
        [var x, var y, var z, var w] => new Vector4(x, y, z, w),
        _ => throw new FormatException($"\"{text}\" is not one or four numbers"),
    };

    /// <summary>The most words that the counts of one text make together: far more than any list needs, and few enough to fit
    /// in memory, however many counts a short text holds.</summary>
    const int MOST_COUNTED = 10_000;

    /// <summary>Splits at spaces and counts out "walk_{1..6}", upwards or downwards.</summary>
    /// <remarks>The counts are measured before the first word is given, so that too many is said before what the words name.
    /// </remarks>
    public static IEnumerable<string> Words(string text)
    {
        string[] words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var counts = Array.ConvertAll(words, word => Counter().Match(word) is { Success: true, Groups: var groups } ? groups : null);
        long counted = 0;
        foreach (var groups in counts)
        {
            if (groups is not null && (!int.TryParse(groups[2].Value, out int first) || !int.TryParse(groups[3].Value, out int last)
                || (counted += Math.Abs((long)last - first) + 1) > MOST_COUNTED))
                throw new FormatException($"a count makes more than {MOST_COUNTED} words");
        }
        return CountOut(words, counts);
    }

    static IEnumerable<string> CountOut(string[] words, GroupCollection?[] counts)
    {
        for (int w = 0; w < words.Length; w++)
        {
            if (counts[w] is not { } groups)
            {
                yield return words[w];
                continue;
            }

            int first = int.Parse(groups[2].Value), last = int.Parse(groups[3].Value), step = last < first ? -1 : 1;
            for (int i = first; i != last + step; i += step) yield return $"{groups[1]}{i}{groups[4]}";
        }
    }

    /// <summary>The item type of an array or list, else null.</summary>
    internal static Type? ItemTypeOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    internal static object MakeList(Type type, object?[] items)
    {
        var array = Array.CreateInstance(ItemTypeOf(type)!, items.Length);
        Array.Copy(items, array, items.Length);
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }

    static float[] Numbers(string text) => Array.ConvertAll(text.Split(','), Number);

    static object ParseEnum(Type type, string text) => Enum.TryParse(type, text, ignoreCase: true, out object? value)
        ? value
        : throw new FormatException($"\"{text}\" is not one of {string.Join(", ", Enum.GetNames(type))}");

    static bool IsAsset(Type type) =>
        Array.Exists(type.GetInterfaces(), face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IAsset<>));

    static object? Invoke(MethodInfo method, object? target, string text) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [text], null);

    static FormatException Missing(Type type, string path) => new($"there is no {type.Name} \"{path}\"");

    [GeneratedRegex(@"^(.*)\{(\d+)\.\.(\d+)\}(.*)$")]
    private static partial Regex Counter();
}
