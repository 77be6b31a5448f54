using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Redoubt;

/// <summary>The texts of the current language by id, in the order of their file.</summary>
public sealed partial class GameTextCollector
{
    /// <summary>The element and attribute names of a language file.</summary>
    public static class Cfg
    {
        public const string Root = "Strings", Text = "string", Key = "string_id", Value = "string_value";
    }

    static readonly (string id, string chs, string zht, string other)[] BUILT_IN =
    [
        ("UIPCheckUpdate.T1", "检查更新", "ZHT_检查更新", "ENG_检查更新"),
        ("UIPCheckUpdate.T2", "重试", "重試", "Retry"),
        ("UIPCheckUpdate.T3", "更新失败，请重试", "ZHT_更新失败，请重试", "ENG_更新失败，请重试"),
        ("UIPCheckUpdate.T4", "更新中 ", "ZHT_更新中 ", "ENG_更新中 "),
        ("UIPCheckUpdate.T5", "完成 ", "ZHT_完成 ", "ENG_完成 "),
        ("UIPCheckUpdate.T6", "加载中 ", "ZHT_加载中 ", "ENG_加载中 "),
    ];

    static readonly WorldLocal<OrderedDictionary<string, string>> s_TextDict = new(() => []);

    /// <summary>Texts whose placeholders can't be filled in, which are named once, since a page asks for them often.</summary>
    static readonly WorldLocal<HashSet<string>> s_Unfillable = new(() => []);

    /// <summary>Texts with an escape that can't be read, which are named at their lines and shown as written.</summary>
    static readonly WorldLocal<HashSet<string>> s_AsWritten = new(() => []);

    public GameTextCollector() => s_TextDict.Value = [];

    static OrderedDictionary<string, string> mTextDict => s_TextDict.Value;

    /// <summary>The live table, with escapes as they are written.</summary>
    public OrderedDictionary<string, string> GetTextDict() => mTextDict;

    /// <summary>A text with its escapes as they are written.</summary>
    public static string GetTextStringById(string stringId) => mTextDict.GetValueOrDefault(stringId, "");

    public static bool HasText(string stringId) => mTextDict.ContainsKey(stringId);

    /// <summary>The text of an id, or the empty text: there is no fallback language.</summary>
    public string GetData(string key) => Shown(key, GetTextStringById(key));

    /// <summary>The text of an id with its placeholders filled; the empty text when they do not fit the arguments.</summary>
    public string GetData(string key, params object?[] args)
    {
        try
        {
            string text = string.Format(CultureInfo.InvariantCulture, GetData(key), args);
            return Shown(key, text);
        }
        catch (FormatException e)
        {
            if (s_Unfillable.Value.Add(key))
                Log.Error($"The text \"{key}\" can't be filled in with the {args.Length} values it is given: {e.Message}");
            return "";
        }
    }

    /// <summary>Also forgets what was noted of the texts, which another language's file may write well.</summary>
    public void ClearData()
    {
        mTextDict.Clear();
        s_Unfillable.Value.Clear();
        s_AsWritten.Value.Clear();
    }

    /// <summary>Adds the built-in texts and then those of a language file; the first text of an id wins.</summary>
    /// <remarks>An id that the file repeats is a fault of the file, at the later line.</remarks>
    public bool LoadConfig_Merge(SimpleXml config, string lang)
    {
        LoadTextInner(lang, null);
        var lines = new Dictionary<string, int>();
        for (int i = 0; i < config.GetNodeCount(); i++)
        {
            string id = config.GetAttrib_String(i, Cfg.Key, "");
            if (id.Length > 0 && !lines.TryAdd(id, config.GetLine(i)))
                config.AddFault(i, Cfg.Key, $"\"{id}\" is already on line {lines[id]}");
            string text = config.GetAttrib_String(i, Cfg.Value, "");
            if (!IsFormat(text))
            {
                s_Unfillable.Value.Add(id);
                config.AddFault(i, Cfg.Value, $"\"{id}\" has a brace that belongs to no placeholder such as {{0}}");
            }
            if (UnreadableEscape(text) is { } problem)
            {
                s_AsWritten.Value.Add(id);
                config.AddFault(i, Cfg.Value, $"\"{id}\" has an escape that can't be read: {problem}");
            }
            AddText(id, text);
        }
        return true;
    }

    /// <summary>Adds the built-in texts to a table, or to the live one.</summary>
    public bool LoadTextInner(string lang, IDictionary<string, string>? textDict)
    {
        foreach (var (id, chs, zht, other) in BUILT_IN)
            (textDict ?? mTextDict).TryAdd(id, lang switch { "CHS" => chs, "ZHT" => zht, _ => other });
        return true;
    }

    /// <summary>Expands backslash escapes; a text with an ill-formed one is logged and stays as it is written.</summary>
    public static string Unescape(string text) =>
        text.Contains('\\') ? ConvertHelper.Attempt(WithoutLoneBackslash(text), text, Regex.Unescape) : text;

    static string Shown(string key, string text) => s_AsWritten.Value.Contains(key) ? text : Unescape(text);

    static string WithoutLoneBackslash(string text) =>
        (text.Length - text.AsSpan().TrimEnd('\\').Length) % 2 == 1 ? text[..^1] : text;

    /// <summary>Where the first backslash escape of the text that can't be read ends, or null.</summary>
    static string? UnreadableEscape(string text)
    {
        if (!text.Contains('\\'))
            return null;
        try
        {
            Regex.Unescape(WithoutLoneBackslash(text));
            return null;
        }
        catch (ArgumentException e)
        {
            return e is RegexParseException parse ? $"it ends at character {parse.Offset}" : e.Message;
        }
    }

    /// <summary>Whether each brace belongs to a placeholder, so that the text can be filled in.</summary>
    static bool IsFormat(string text)
    {
        if (!text.Contains('{') && !text.Contains('}'))
            return true;
        try
        {
            CompositeFormat.Parse(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    static void AddText(string id, string text)
    {
        if (id.Length > 0)
            mTextDict.TryAdd(id, text);
    }
}
