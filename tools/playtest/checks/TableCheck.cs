using System.Text.RegularExpressions;

namespace Redoubt.Tools;

/// <summary>The game starts on its tables: each row reads, all that it names exists, and the rows it asks for are there.</summary>
/// <remarks>The start itself says all this, each fault at its file and line; this check only listens.</remarks>
public sealed partial class TableCheck : ICheck
{
    public void Run(Inspection inspection)
    {
        using var game = Headless.Bare(inspection.Setup.WithSetting(MainObj.CHECK_CONTENT, "true"));
        inspection.Try("the start", game.Launch);
        inspection.CountChecked(ConfigFile.pNamesChecked);

        var faults = ConfigFile.pFaults;
        foreach (var fault in faults) inspection.Fault(fault.Message);
        foreach (string error in game.TakeErrors().Where(error => faults.All(fault => fault.Message != error)))
        {
            if (MissingFile().Match(error) is { Success: true } missing)
            {
                string file = ConfigFile.FileOf(missing.Groups[1].Value);
                if (faults.All(fault => fault.File != file)) inspection.Fault(file, 0, "the file is missing");
            }
            else
            {
                inspection.Fault($"the start: {error}");
            }
        }
    }

    /// <summary>The scanner's own words for a table or language file that isn't there.</summary>
    [GeneratedRegex("^!!(.*) is not a text resource$")]
    private static partial Regex MissingFile();
}
