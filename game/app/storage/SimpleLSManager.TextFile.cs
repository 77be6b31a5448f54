/*
 * Every read parses the whole file into an ordered dictionary, and every set or successful removal
 * writes that dictionary back whole, which keeps the order of the remaining entries. Numbers pass
 * through the string methods as culture-invariant text.
 */
using System.Globalization;

namespace Redoubt;

// A second, plain store: "key=value" lines in a file of the data folder, which every call reads anew.
public sealed partial class SimpleLSManager
{
    public const string STNDALONE_WIN_SAVE_FILE = "values.txt";

    static string pTextFile => Path.Combine(Device.DataFolder, STNDALONE_WIN_SAVE_FILE);

    public string GetStringStandaloneWin(string key, string defaultValue) => ReadTextFile().GetValueOrDefault(key, defaultValue);

    public int GetIntStandaloneWin(string key, int defaultValue) => NumberOrZero(key, defaultValue);

    public float GetFloatStandaloneWin(string key, float defaultValue) => NumberOrZero(key, defaultValue);

    public void SetStringStandaloneWin(string key, string data)
    {
        var values = ReadTextFile();
        values[key] = data;
        WriteTextFile(values);
    }

    public void SetIntStandaloneWin(string key, int data) => SetStringStandaloneWin(key, TextOf(data));

    public void SetFloatStandaloneWin(string key, float data) => SetStringStandaloneWin(key, TextOf(data));

    public bool HasKeyStandaloneWin(string key) => ReadTextFile().ContainsKey(key);

    public void DeleteKeyStandaloneWin(string key)
    {
        var values = ReadTextFile();
        if (values.Remove(key))
            WriteTextFile(values);
    }

    /// <summary>
    /// The single empty line left behind has no key, so ReadTextFile skips it.
    /// </summary>
    public void DeleteAllKeyStandaloneWin() => File.WriteAllLines(pTextFile, [""]);

    /// <summary>
    /// An absent key parses the default's own text and so gives the default, but a stored text that
    /// is no number gives zero: with default 5, absent reads as 5 and "abc" as 0.
    /// </summary>
    T NumberOrZero<T>(string key, T defaultValue) where T : struct, INumber<T> =>
        T.TryParse(GetStringStandaloneWin(key, TextOf(defaultValue)), CultureInfo.InvariantCulture, out var value)
            ? value
            : T.Zero;

    static OrderedDictionary<string, string> ReadTextFile()
    {
        OrderedDictionary<string, string> values = [];
        // Creates an empty file first, because File.ReadLines throws when there is none.
        if (!File.Exists(pTextFile))
            WriteTextFile(values);

        foreach (string line in File.ReadLines(pTextFile))
        {
            // A line counts only with an equals sign and a non-empty key, so " a = 1 " gives "a"
            // the value "1". TryAdd lets the first of duplicate keys win.
            if (line.Split('=', StringSplitOptions.TrimEntries) is [{ Length: > 0 } key, var value, ..])
                values.TryAdd(key, value);
        }

        return values;
    }

    static void WriteTextFile(OrderedDictionary<string, string> values) =>
        File.WriteAllLines(pTextFile, values.Select(entry => $"{entry.Key}={entry.Value}"));
}
