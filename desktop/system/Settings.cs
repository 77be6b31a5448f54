using System.Text;
using System.Text.Json;

namespace Redoubt.Desktop;

/// <summary>The build's settings: settings.json, with REDOUBT_KEY in the environment overriding the key KEY.</summary>
public sealed class Settings(ContentLibrary content)
{
    const string FileName = "settings.json";

    /// <summary>What the file says, whatever the environment does.</summary>
    public IReadOnlyDictionary<string, string> Shipped { get; } = Read(content);

    /// <summary>One written as ~ or ~/... lies in the user's home, as it would where a shell had read it; one of nothing but
    /// spaces is left empty.</summary>
    public string DataFolder
    {
        get
        {
            const string Key = "DATA_DIR";
            if (this[Key] is not { } folder || string.IsNullOrWhiteSpace(folder)) return Path.GetFullPath(UsersDataFolder);
            if (folder == "~" || folder.StartsWith("~/", StringComparison.Ordinal)
                || folder.StartsWith("~" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                folder = Path.Join(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), folder[1..]);
            }
            try
            {
                return Path.GetFullPath(folder);
            }
            catch (ArgumentException e)
            {
                throw new StartupException($"{Key} {OriginOf(Key)} names no folder that can be: {e.Message}");
            }
        }
    }

    static string UsersDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Redoubt");

    public string? this[string key] => Environment.GetEnvironmentVariable(Override(key)) ?? Shipped.GetValueOrDefault(key);

    /// <summary>Where the key's value comes from, worded to follow the value.</summary>
    public string OriginOf(string key) => Environment.GetEnvironmentVariable(Override(key)) is null
        ? $"in {FileName}"
        : $"in the environment as {Override(key)}";

    static string Override(string key) => "REDOUBT_" + key;

    /// <summary>Each setting is one value, read as its text. A null is a setting left empty, which the default stands in
    /// for: read as the word, it would name a folder, and so would an object or a list by its brackets, which are refused at
    /// their line.</summary>
    static Dictionary<string, string> Read(ContentLibrary content)
    {
        string text = content.ReadText(FileName) ?? throw new ContentException(FileName, "it is missing");
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes);
        Dictionary<string, string> settings = [];
        try
        {
            if (reader.Read() && reader.TokenType != JsonTokenType.StartObject)
                throw Fault(reader, "the settings are no object of names and values");
            HashSet<string> named = [];
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string name = reader.GetString()!;
                if (!named.Add(name)) throw Fault(reader, $"{name} is set twice");
                reader.Read();
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                {
                    string kind = reader.TokenType == JsonTokenType.StartArray ? "a list" : "an object";
                    throw Fault(reader, $"{name} is {kind}, where a setting is one value");
                }
                if (reader.TokenType == JsonTokenType.String) settings[name] = reader.GetString()!;
                else if (reader.TokenType != JsonTokenType.Null) settings[name] = Encoding.UTF8.GetString(reader.ValueSpan);
            }
            while (reader.Read()) { }
            return settings;
        }
        catch (JsonException e)
        {
            var (line, problem) = JsonFault.Of(e, bytes);
            throw new ContentException(FileName, line, problem, e);
        }
        catch (InvalidOperationException e)
        {
            // A text whose escapes make no character, such as half of a pair.
            throw new ContentException(FileName, LineOf(reader), e.Message, e);
        }

        ContentException Fault(in Utf8JsonReader at, string problem) => new(FileName, LineOf(at), problem);
        int LineOf(in Utf8JsonReader at) => bytes.AsSpan(0, (int)at.TokenStartIndex).Count((byte)'\n') + 1;
    }
}
