using System.Globalization;

namespace Redoubt;

/// <summary>
/// One row of a table file, read in the forms that the tables share. An absent attribute is zero or empty; one that can't be
/// read is zero or empty too, and a fault of the file at its line.
/// </summary>
public readonly struct ConfigNode(SimpleXml xml, int nodeIdx)
{
    delegate bool Reader<T>(string text, out T value);

    public int pLine => xml.GetLine(nodeIdx);

    public int Int(string name) => Number<int>(name, ConvertHelper.TryStringToInt);

    public float Float(string name) => Number<float>(name, ConvertHelper.TryStringToFloat);

    public bool Flag(string name) => Int(name) != 0;

    /// <summary>A count of coins, items or deeds, such as a price, a prize or a goal; below 0 it is a fault, and 0.</summary>
    public int Amount(string name) => Amount(name, $"\"{name}\"", Int(name));

    /// <inheritdoc cref="Amount(string)"/>
    public float FloatAmount(string name) => Amount(name, $"\"{name}\"", Float(name));

    /// <summary>A speed; missing, or at 0 or less, what it moves would never arrive, so that is a fault, and 0.</summary>
    public float Speed(string name)
    {
        if (String(name).Length == 0)
            return NoSpeed(name, $"\"{name}\" is missing");
        // One that can't be read is said as such, once.
        return TryNumber<float>(name, ConvertHelper.TryStringToFloat, out var value) ? Speed(name, $"\"{name}\"", value) : 0;
    }

    /// <summary>Half the width and height of a hit box; missing, or not above 0 either way, what has it could never be hit by
    /// a bullet, so that is a fault, and it is read as written.</summary>
    public Vector2 HitBox(string name)
    {
        var halves = Vector2.Abs(Pair(name));
        if (halves.X <= 0 || halves.Y <= 0)
            Fault(name, String(name).Length == 0 ? $"\"{name}\" is missing; a hit box must be above 0 wide and high"
                : $"\"{name}\" is {String(name)}; a hit box must be above 0 wide and high");
        return halves;
    }

    /// <summary>Seconds from one to the next, such as shots; at 0 they come every step, and below 0 is a fault, and 0.
    /// </summary>
    public float Interval(string name)
    {
        if (!TryNumber<float>(name, ConvertHelper.TryStringToFloat, out var seconds) || seconds >= 0)
            return seconds;

        Fault(name, $"\"{name}\" is {String(name)}; the seconds between two can't be below 0");
        return 0;
    }

    public string String(string name) => xml.GetAttrib_String(nodeIdx, name, "");

    /// <summary>The text, in the current language, whose id the attribute holds.</summary>
    public string Text(string name)
    {
        string id = String(name);
        return Expect(name, ContentName.Text, id) ? GameConfig.GetString(id) : "";
    }

    /// <summary>The comma-separated parts; an absent attribute has one, which is empty.</summary>
    public string[] Names(string name) => String(name).Split(',', StringSplitOptions.TrimEntries);

    /// <summary>The comma-separated parts, or null when the attribute is absent or empty.</summary>
    public ConfigList? List(string name) => String(name).Length > 0 ? new ConfigList(this, name, Names(name)) : null;

    public Vector2 Pair(string name) => List(name)?.Pair(0) ?? Vector2.Zero;

    /// <summary>The name of something that must exist, such as a prefab.</summary>
    public string Named(string name, ContentName kind)
    {
        string value = String(name);
        Expect(name, kind, value);
        return value;
    }

    /// <summary>An id that must name something, such as a gun; 0 names nothing.</summary>
    public int Key(string name, ContentId kind)
    {
        int id = Int(name);
        Expect(name, kind, id);
        return id;
    }

    /// <summary>The comma-separated names of things that must exist; an absent attribute has one, which is empty.</summary>
    /// <param name="isNeeded">Whether the row can't do without one, such as a walker without a path.</param>
    public string[] AllNamed(string name, ContentName kind, bool isNeeded = false)
    {
        string[] names = Names(name);
        if (isNeeded && Array.IndexOf(names, "") is >= 0 and var empty && ConfigFile.pChecksReferences)
        {
            string what = names.Length == 1 ? $"\"{name}\"" : $"part {empty + 1} of \"{name}\"";
            Fault(name, $"{what} names no {kind.Noun}");
        }
        foreach (string value in names)
            Expect(name, kind, value);
        return names;
    }

    /// <summary>The value, or 0 after noting the fault: a price below 0 would pay the buyer, a prize below 0 take from the
    /// winner.</summary>
    internal T Amount<T>(string name, string what, T value) where T : INumber<T>
    {
        if (value >= T.Zero)
            return value;

        Fault(name, $"{what} is {value.ToString(null, CultureInfo.InvariantCulture)}; an amount can't be below 0");
        return T.Zero;
    }

    /// <inheritdoc cref="Speed(string)"/>
    internal float Speed(string name, string what, float value) =>
        value > 0 ? value : NoSpeed(name, $"{what} is {value.ToString(CultureInfo.InvariantCulture)}");

    float NoSpeed(string name, string what)
    {
        Fault(name, $"{what}; a speed must be above 0");
        return 0;
    }

    /// <summary>Notes a fault at the line of an attribute.</summary>
    public void Fault(string name, string problem) => xml.AddFault(nodeIdx, name, problem);

    /// <summary>What is wrong with a number as it is written, for a whole number or any.</summary>
    public static string Unreadable<T>(string what, string text) where T : INumber<T>
    {
        bool isReal = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value);
        if (text.Contains(',') && float.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            return $"{what} has a decimal comma: \"{text}\"; the decimal point is \".\"";
        if (isReal && !float.IsFinite(value))
            return $"{what} is no finite number: \"{text}\"";

        // Where a half is nothing, T holds whole numbers only.
        bool isWhole = T.CreateTruncating(0.5f) == T.Zero;
        return isReal && isWhole ? $"{what} is not a whole number: \"{text}\"" : $"{what} is not a number: \"{text}\"";
    }

    /// <summary>False, after noting the fault, when the start looks for what rows name and this one is missing.</summary>
    internal bool Expect(string name, ContentName kind, string value)
    {
        if (value.Length == 0 || !IsLookedFor($"\"{name}\"", value) || kind.Exists(value))
            return true;

        Fault(name, $"there is no {kind.Noun} \"{value}\"");
        return false;
    }

    /// <summary>Notes a fault when the start looks for what rows name and the id names nothing; 0 names nothing on purpose.</summary>
    /// <param name="part">The part of a list, counted from 0, that holds the id.</param>
    internal void Expect(string name, ContentId kind, int id, int? part = null)
    {
        string what = part is { } index ? $"part {index + 1} of \"{name}\"" : $"\"{name}\"";
        if (id != 0 && IsLookedFor(what, id.ToString(CultureInfo.InvariantCulture)) && !kind.Exists(id))
            Fault(name, $"{what} is {id}, which is no {kind.Noun}");
    }

    /// <summary>Whether the start looks for what rows name; if it does, this name is counted among those it looked for.</summary>
    bool IsLookedFor(string what, string value)
    {
        if (ConfigFile.pChecksReferences)
            CountLookedFor(what, value);
        return ConfigFile.pChecksReferences;
    }

    /// <summary>Counts a name of this row among those that "./dev check" says it looked for.</summary>
    internal void CountLookedFor(string what, string value) => ConfigFile.CountLookedFor($"{xml.pFileName}:{pLine}: {what} {value}");

    T Number<T>(string name, Reader<T> read) where T : INumber<T> => TryNumber(name, read, out var value) ? value : T.Zero;

    /// <summary>False, and 0, when the attribute is absent or can't be read; the latter is noted.</summary>
    bool TryNumber<T>(string name, Reader<T> read, out T value) where T : INumber<T>
    {
        string text = String(name);
        if (text.Length > 0 && read(text, out value))
            return true;

        if (text.Length > 0)
            Fault(name, Unreadable<T>($"\"{name}\"", text));
        value = T.Zero;
        return false;
    }
}
