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

    static Dictionary<string, string> Read(ContentLibrary content)
    {
        string text = content.ReadText(FileName) ?? throw new ContentException(FileName, "it is missing");
        try
        {
            using var json = JsonDocument.Parse(text);
            // A null is a setting left empty, which the default stands in for; read as the word, it would name a folder.
            return json.RootElement.EnumerateObject()
                .Where(setting => setting.Value.ValueKind != JsonValueKind.Null)
                .ToDictionary(setting => setting.Name, setting => TextOf(setting.Value));
        }
        catch (JsonException e)
        {
            // The parser counts lines from 0, and says its place again at the end of its words.
            string words = e.Message.Split(" LineNumber:")[0].TrimEnd('.');
            throw new ContentException(FileName, (int)(e.LineNumber ?? -1) + 1, $"{words} (column {e.BytePositionInLine + 1})", e);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            throw new ContentException(FileName, e.Message, e);
        }
    }

    static string TextOf(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
}
