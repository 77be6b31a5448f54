using System.Globalization;

namespace Redoubt;

/// <summary>The text form of saved lists: records joined by "|", each of whole numbers joined by ",".</summary>
static class StoredRecord
{
    const char RECORD_SEPARATOR = '|', FIELD_SEPARATOR = ',';

    public static string Join(params IEnumerable<int> values) => string.Join(RECORD_SEPARATOR, values.Select(Digits));

    public static string Join(IEnumerable<int[]> records) => string.Join(RECORD_SEPARATOR, records.Select(Of));

    /// <summary>The text of one record.</summary>
    public static string Of(params int[] fields) => string.Join(FIELD_SEPARATOR, fields.Select(Digits));

    /// <summary>Hands each record's place and numbers to <paramref name="accept"/>. One that it refuses, or that is not all
    /// numbers, is logged and costs no other record; empty ones are passed over. The backup's record at the place of a bad
    /// one stands in for it where it is accepted, and is put back in the key.</summary>
    /// <returns>The places of the bad records that nothing stood in for.</returns>
    public static List<int> Read(string key, string text, Func<int, int[], bool> accept)
    {
        List<int> bad = [];
        string[] records = text.Split(RECORD_SEPARATOR);
        string[]? backup = null;
        bool isMended = false;
        foreach (var (place, record) in records.Index())
        {
            if (IsAccepted(place, record, accept))
                continue;

            backup ??= Prefs.GetBackupString(key)?.Split(RECORD_SEPARATOR) ?? [];
            if (backup.ElementAtOrDefault(place) is { Length: > 0 } standIn && standIn != record
                && IsAccepted(place, standIn, accept))
            {
                Report(key, record, standIn);
                records[place] = standIn;
                isMended = true;
                continue;
            }

            Report(key, record);
            bad.Add(place);
        }

        if (isMended)
            Prefs.SetString(key, string.Join(RECORD_SEPARATOR, records));
        return bad;
    }

    static bool IsAccepted(int place, string record, Func<int, int[], bool> accept) =>
        record.Length == 0 || (Fields(record) is { } fields && accept(place, fields));

    /// <summary>The numbers of one record, or null when a field is none.</summary>
    public static int[]? Fields(string record)
    {
        string[] parts = record.Split(FIELD_SEPARATOR);
        int[] fields = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], CultureInfo.InvariantCulture, out fields[i]))
                return null;
        }

        return fields;
    }

    public static void Report(string key, string text, string? standIn = null) => Log.Warning(Log.OneLine(standIn is null
        ? $"The save's {key} holds \"{text}\", which is ignored."
        : $"The save's {key} holds \"{text}\", which is ignored; its backup's \"{standIn}\" stands in."));

    static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);
}
