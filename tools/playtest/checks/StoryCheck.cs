namespace Redoubt.Tools;

/// <summary>Every line of the story says where it is shown, and names a portrait that exists.</summary>
/// <remarks>The game passes over an id that it cannot read, so a slip would only show as a line that is never spoken.</remarks>
public sealed class StoryCheck : ICheck
{
    public void Run(Inspection inspection)
    {
        foreach (var row in TableRow.Read(inspection.Content, LanguageCheck.FileOf(ELangType.ENG)))
        {
            string id = row["string_id"];
            if (id.Split('.') is not [var stage, _, .. var speaker] || !stage.StartsWith("stage_", StringComparison.Ordinal))
                continue;

            if (speaker is ["L" or "R", { Length: > 0 } portrait, ..])
                inspection.Expect(NameKind.Sprite, portrait, row.File, row.Line);
            else if (speaker is not ["A", ..])
                inspection.Fault(row, $"the story line \"{id}\" ends in none of .A, .L.portrait and .R.portrait");
        }
    }
}
