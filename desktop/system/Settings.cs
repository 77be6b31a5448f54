using System.Text.Json;

namespace Redoubt.Desktop;

/// <summary>The build's settings: settings.json, with REDOUBT_KEY in the environment overriding the key KEY.</summary>
public sealed class Settings
{
    readonly Dictionary<string, string> _values;

    public Settings(string file)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            _values = json.RootElement.EnumerateObject().ToDictionary(
                setting => setting.Name,
                setting => setting.Value.ValueKind == JsonValueKind.String ? setting.Value.GetString()! : setting.Value.GetRawText());
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or ArgumentException)
        {
            throw new StartupException($"{file} can't be read: {e.Message}");
        }
    }

    public string? this[string key] => Environment.GetEnvironmentVariable("REDOUBT_" + key) ?? _values.GetValueOrDefault(key);

    public string DataFolder => Path.GetFullPath(this["DATA_DIR"] is { Length: > 0 } folder ? folder : UsersDataFolder);

    static string UsersDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Redoubt");
}
