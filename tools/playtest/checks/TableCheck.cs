using System.IO.Enumeration;

namespace Redoubt.Tools;

/// <summary>The game starts on its tables, and all that their rows name exists.</summary>
public sealed class TableCheck : ICheck
{
    static readonly (string Tables, NameKind Kind, string[] Attributes)[] References =
    [
        ("gun", NameKind.Text, ["name"]),
        ("gun", NameKind.Sprite, ["icon", "icon_use", "icon_display"]),
        ("gun", NameKind.Prefab, ["bullet"]),
        ("gun", NameKind.Sound, ["sound"]),
        ("skill", NameKind.Text, ["name", "desc", "param_1_desc", "param_2_desc"]),
        ("skill", NameKind.Sprite, ["icon"]),
        ("enemy", NameKind.Prefab, ["res", "missile_param"]),
        ("enemy", NameKind.Sound, ["sound"]),
        ("boss", NameKind.Prefab, ["res", "missile_param"]),
        ("stage_map", NameKind.Prefab, ["map", "blockhouse"]),
        ("stage_map", NameKind.Sprite, ["little_map"]),
        ("stage*", NameKind.Path, ["traces", "soldier_traces"]),
        ("task", NameKind.Text, ["desc"]),
        ("achievement", NameKind.Text, ["name", "tips"]),
        ("shopping", NameKind.Sprite, ["icon"]),
        ("shopping", NameKind.Text, ["need_num_text"]),
        ("gift", NameKind.Text, ["price"]),
    ];

    public void Run(Inspection inspection)
    {
        foreach (string table in inspection.Content.List("Config", "_config.xml"))
        {
            var rows = TableRow.Read(inspection.Content, table + "_config.xml").ToList();
            foreach (var (tables, kind, attributes) in References)
            {
                if (!FileSystemName.MatchesSimpleExpression("Config/" + tables, table)) continue;
                foreach (var row in rows)
                {
                    foreach (string name in attributes.SelectMany(attribute => NamesIn(row, attribute)))
                        inspection.Expect(kind, name, row.File, row.Line);
                }
            }
        }

        using var game = Headless.Services(inspection.Setup);
        // A text that the loader missed is said above, with its line.
        foreach (string error in game.TakeErrors().Where(error => !error.StartsWith("There is no text")))
            inspection.Fault("Config", 0, error);
    }

    /// <summary>A list of paths is all names; of a missile's values only the first is one.</summary>
    static string[] NamesIn(TableRow row, string attribute)
    {
        string[] parts = row[attribute].Split(',', StringSplitOptions.TrimEntries);
        return attribute == "missile_param" ? parts[..1] : parts;
    }
}
