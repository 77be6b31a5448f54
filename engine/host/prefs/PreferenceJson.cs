using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Redoubt.Engine;

/// <summary>Stored values as one flat JSON object, in which the decimal point tells a float from an integer.</summary>
static class PreferenceJson
{
    static readonly JsonWriterOptions Readable = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>An entry that is no text, integer or float is logged and left out.</summary>
    /// <exception cref="JsonException">The stream holds no JSON object.</exception>
    public static Dictionary<string, object> Read(Stream stream)
    {
        using var document = JsonDocument.Parse(stream);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("It is not a JSON object.");

        var values = new Dictionary<string, object>();
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            try
            {
                if (ValueOf(entry.Value) is { } value) values[entry.Name] = value;
                else Log.Warning($"The stored {entry.Name} is of no known kind and is ignored.");
            }
            catch (InvalidOperationException e)
            {
                Log.Warning($"A stored text is damaged and is ignored: {e.Message}");
            }
        }
        return values;
    }

    public static void Write(Stream stream, IEnumerable<KeyValuePair<string, object>> values)
    {
        using var json = new Utf8JsonWriter(stream, Readable);
        json.WriteStartObject();
        foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            switch (value)
            {
                case string text:
                    json.WriteString(key, text);
                    break;
                case int integer:
                    json.WriteNumber(key, integer);
                    break;
                case float number when float.IsFinite(number):
                    json.WritePropertyName(key);
                    json.WriteRawValue(WithDecimalPoint(number));
                    break;
                default:
                    Log.Warning($"{key} can't be stored: {value}");
                    break;
            }
        }
        json.WriteEndObject();
    }

    static object? ValueOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt32(out int integer) => integer,
        JsonValueKind.Number when element.GetRawText().Contains('.') => element.GetSingle(),
        _ => null,
    };

    static string WithDecimalPoint(float number)
    {
        string digits = number.ToString(CultureInfo.InvariantCulture);
        if (digits.Contains('.')) return digits;
        return digits.Contains('E') ? digits.Replace("E", ".0E") : digits + ".0";
    }
}
