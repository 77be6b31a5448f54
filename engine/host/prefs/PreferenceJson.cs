using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Redoubt.Engine;

/// <summary>Stored values as one flat JSON object, in which the decimal point tells a float from an integer.</summary>
static class PreferenceJson
{
    static readonly JsonWriterOptions Readable = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // A value nested deeper than the parser's usual limit costs only itself: the parser needs no stack for depth.
    const int MostDepth = 1 << 20;

    /// <summary>A save has some dozens of lines, and each line where reading stops costs an exception: a file of millions of
    /// broken lines must not hold the start up for minutes.</summary>
    const int MostResumptions = 4096;

    static readonly JsonDocumentOptions Deep = new() { MaxDepth = MostDepth };

    /// <summary>The entries that are a text, an integer or a finite float. The others are logged and make the file count as
    /// not whole; each is left out, unless <paramref name="standIns"/> has a value for its key, which takes its place.</summary>
    /// <param name="isTold">False for a file that only stands by, whose entries are no part of the game yet.</param>
    /// <exception cref="JsonException">The bytes are no JSON object in UTF-8.</exception>
    public static (Dictionary<string, object> Values, bool IsWhole) Read(
        byte[] bytes, IReadOnlyDictionary<string, object>? standIns = null, bool isTold = true)
    {
        var text = WithoutMark(bytes);
        // Where it is not, it is named at the line of the first byte that isn't.
        if (!Utf8.IsValid(text.Span))
            ContentLibrary.Decode("", text.Span, fault => throw new JsonException(fault.Problem, null, fault.Line - 1, null));
        using var document = JsonDocument.Parse(text, Deep);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("It is not a JSON object.");

        var values = new Dictionary<string, object>();
        bool isWhole = true;
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (NameOf(entry) is not { } name)
            {
                isWhole = false;
                if (isTold) Log.Warning($"A stored name holds half a character and is ignored: {Shortened(entry.ToString())}");
                continue;
            }
            if (ValueOf(entry.Value) is { } value)
            {
                values[name] = value;
                continue;
            }
            isWhole = false;
            if (!isTold) continue;
            string raw = Shortened(entry.Value.GetRawText());
            string ignored = Log.OneLine($"The stored {name} is of no kind that is kept, and is ignored: {raw}");
            if (standIns?.GetValueOrDefault(name) is not { } standIn)
            {
                Log.Warning(ignored);
                continue;
            }
            values[name] = standIn;
            Log.Warning($"{ignored}; the backup's {Log.OneLine($"{standIn}")} stands in.");
        }
        return (values, isWhole);
    }

    /// <summary>The entries that stand whole and readable. Where the bytes stop being a JSON object, as where a byte was
    /// changed, reading goes on at the next line: the game writes an entry a line, so one damaged entry costs no other.
    /// What follows a cut is lost.</summary>
    public static Dictionary<string, object> Salvage(byte[] bytes)
    {
        var values = new Dictionary<string, object>();
        // A copy after a newline, whose newline before a line where reading goes on becomes the brace that an object begins
        // with: before the first line too, where the file's own brace is lost.
        byte[] text = [(byte)'\n', .. WithoutMark(bytes).Span];
        int start = 0;
        for (int resumed = 0; resumed < MostResumptions && SalvageFrom(text.AsSpan(start), values) is { } line; resumed++)
        {
            // On again at the line where reading stopped, unless it began there; the brace stands where no newline is.
            int next = start + OffsetOfLine(text.AsSpan(start), Math.Max(line, 1));
            if (next > text.Length) break;
            start = next - 1;
            text[start] = (byte)'{';
        }
        return values;
    }

    /// <summary>Reads the entries of an object that begins the text into <paramref name="values"/>.</summary>
    /// <returns>The line, counted from 0, where reading may go on: the one on which the entries stopped being readable, or
    /// the one after the end of their object, which a changed byte may have put early; null when the text is empty.</returns>
    static int? SalvageFrom(ReadOnlySpan<byte> text, Dictionary<string, object> values)
    {
        var reader = new Utf8JsonReader(text, new JsonReaderOptions { MaxDepth = MostDepth });
        try
        {
            if (!reader.Read()) return null;
            if (reader.TokenType != JsonTokenType.StartObject) return LineOf(text, reader.TokenStartIndex);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                reader.Read();
                if (ValueOf(JsonElement.ParseValue(ref reader)) is { } value) values[key] = value;
            }
            return LineOf(text, reader.TokenStartIndex) + 1;
        }
        catch (JsonException e) when (e.LineNumber is { } line)
        {
            return (int)line;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // A name with half a surrogate pair, which is where the reader stands.
            return LineOf(text, reader.TokenStartIndex);
        }
    }

    static int LineOf(ReadOnlySpan<byte> text, long offset) => text[..(int)offset].Count((byte)'\n');

    /// <summary>Past the end of the text when it has fewer lines.</summary>
    static int OffsetOfLine(ReadOnlySpan<byte> text, int line)
    {
        int offset = 0;
        for (int i = 0; i < line; i++)
        {
            int next = text[offset..].IndexOf((byte)'\n');
            if (next < 0) return text.Length + 1;
            offset += next + 1;
        }
        return offset;
    }

    /// <summary>A text editor may begin a file with a byte-order mark, which no JSON parser expects.</summary>
    static ReadOnlyMemory<byte> WithoutMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsMemory(Encoding.UTF8.Preamble.Length) : bytes;

    public static byte[] Write(IEnumerable<KeyValuePair<string, object>> values)
    {
        var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes, Readable))
        {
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
        return bytes.ToArray();
    }

    /// <summary>A number is an integer unless it has a decimal point or an exponent; 1e-07 is as much a float as 0.5.</summary>
    static object? ValueOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => TextOf(element),
        JsonValueKind.Number when element.TryGetInt32(out int integer) => integer,
        JsonValueKind.Number when element.GetRawText().AsSpan().ContainsAny(".eE") => FloatOf(element),
        JsonValueKind.Number when element.TryGetInt64(out long wide) => wide.ToString(CultureInfo.InvariantCulture),
        _ => null,
    };

    /// <summary>
    /// A whole number that a float can't hold exactly, such as an id edited to 123456789.0, keeps its digits, which read as
    /// that number wherever an integer, a text or a float is wanted, as an integer too large for one does.
    /// </summary>
    static object? FloatOf(JsonElement element)
    {
        if (!element.TryGetSingle(out float number) || !float.IsFinite(number)) return null;
        return element.TryGetDecimal(out decimal exact) && decimal.IsInteger(exact) && (decimal)number != exact
            ? exact.ToString("0", CultureInfo.InvariantCulture)
            : number;
    }

    /// <summary>Null for a text with half a surrogate pair, which no .NET text can hold.</summary>
    static string? TextOf(JsonElement element) => TextOrNull(element.GetString);

    /// <inheritdoc cref="TextOf"/>
    static string? NameOf(JsonProperty entry) => TextOrNull(() => entry.Name);

    static string? TextOrNull(Func<string?> read)
    {
        try
        {
            return read();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    static string Shortened(string text) => text.Length <= 80 ? text : text[..80] + "…";

    static string WithDecimalPoint(float number)
    {
        string digits = number.ToString(CultureInfo.InvariantCulture);
        if (digits.Contains('.')) return digits;
        return digits.Contains('E') ? digits.Replace("E", ".0E") : digits + ".0";
    }
}
