namespace Redoubt.Tools;

/// <summary>The names that the code puts together as it runs, each with every value that its "*" can take.</summary>
static class NameFamilies
{
    /// <summary>Null for a pattern that isn't listed here.</summary>
    public static IEnumerable<string>? MembersOf(string pattern, ContentLibrary content) =>
        RangeOf(pattern, content)?.Select(value => pattern.Replace("*", value));

    static IEnumerable<string>? RangeOf(string pattern, ContentLibrary content) => pattern switch
    {
        "stage_bg*" or "UICell/UIStage*Cells" or "Chapter*.title" or "Chapter.*.plot.text" =>
            Chapter.ALL.Select(chapter => $"{chapter.Number}"),
        "Gun*_display" or "gun_*_name" or "gun_*_desc" => OfGuns("id", content),
        "*_flash" => OfGuns("icon_use", content),
        "ComboNum_*" => Enumerable.Range(0, 10).Select(digit => $"{digit}"),
        "UIPage/*" => PageCheck.GamePages.Select(page => page.Name),
        "Save.Fault.*" => Enum.GetValues<SaveFault>().Where(fault => fault != SaveFault.None).Select(fault => $"{fault}"),
        _ => null,
    };

    static IEnumerable<string> OfGuns(string attribute, ContentLibrary content) =>
        TableRow.Read(content, "Config/gun_config.xml").Select(gun => gun[attribute]);
}
