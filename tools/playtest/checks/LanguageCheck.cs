using System.Text.RegularExpressions;

namespace Redoubt.Tools;

/// <summary>Every text is in every language once, with the same placeholders, in characters that some font draws.</summary>
public sealed partial class LanguageCheck : ICheck
{
    public static string FileOf(ELangType language) => $"Config/Language/strings_{language}.xml";

    public void Run(Inspection inspection)
    {
        var languages = new[] { ELangType.ENG, ELangType.CHS, ELangType.ZHT }.ToDictionary(l => l, l => ReadTexts(inspection, l));
        foreach (var (id, first) in languages.Values.SelectMany(texts => texts).DistinctBy(text => text.Key))
        {
            foreach (var texts in languages.Values)
            {
                if (texts.TryGetValue(id, out var row) && !PlaceholdersOf(row).SetEquals(PlaceholdersOf(first)))
                    inspection.Fault(row, $"\"{id}\" has other placeholders than at {first.File}:{first.Line}");
            }
        }
    }

    static Dictionary<string, TableRow> ReadTexts(Inspection inspection, ELangType language)
    {
        using var game = Headless.Bare(inspection.Setup with { Language = language });
        TextSystem.instance.DoReload(language);
        // As the start says it, and also where the file has a fault of its own.
        TextSystem.NoteTextsMissingIn(language);

        // What the scanner finds is said at its own line, a text that another language has at the other's, and a missing file
        // once.
        foreach (var fault in ConfigFile.pFaults) inspection.Fault(fault.Message);
        if (game.TakeErrors().Length > 0 && inspection.Content.ReadText(FileOf(language)) is null)
            inspection.Fault(FileOf(language), 0, "the file is missing");

        var texts = new Dictionary<string, TableRow>();
        foreach (var row in TableRow.Read(inspection.Content, FileOf(language)))
        {
            string id = row["string_id"], text = GameConfig.GetString(id);
            // An id that is already there, the scanner has said.
            texts.TryAdd(id, row);
            if (text.Length == 0) inspection.Fault(row, $"the game reads no text for \"{id}\"");
            foreach (string error in game.TakeErrors()) inspection.Fault(row, error);
            foreach (var character in text.EnumerateRunes().Where(character => !Fonts.Current.CanDraw(character.Value)))
                inspection.Fault(row, $"no font draws U+{character.Value:X4} in \"{id}\"");
        }
        return texts;
    }

    static HashSet<string> PlaceholdersOf(TableRow row) => [.. Placeholder().Matches(row["string_value"]).Select(m => m.Value)];

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();
}
