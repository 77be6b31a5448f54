/*
 * Damages the game's own content, one file at a time, and looks at what the checks say. A Setup
 * lays the changed file over the real one, an Inspection runs one check or all of them on it, and
 * its Faults and NamesChecked are compared with what the damage should cause.
 */
namespace Redoubt.Tests;

/// <summary>"./dev check" notices what it is there to notice.</summary>
public class CheckTests
{
    const string English = "Config/Language/strings_ENG", Chinese = "Config/Language/strings_CHS";

    /// <summary>
    /// A row gives the check, the file, the text to replace, its replacement and the fault as a
    /// regular expression. The pattern leaves line numbers open, so that content can move within
    /// its file.
    /// </summary>
    [Theory]
    [InlineData(typeof(LanguageCheck), Chinese, "\"NoAd.text\"", "\"Other\"", "\"NoAd.text\" is missing in CHS")]
    [InlineData(typeof(LanguageCheck), Chinese, "{0}", "{7}", "other placeholders")]
    [InlineData(typeof(LanguageCheck), Chinese, "string_value=\"", "string_value=\"\U0010FFF0", "no font draws U.10FFF0")]
    [InlineData(typeof(TermsCheck), English, "\"Critical chance\"", "\"Crit chance\"", @"ENG.xml:\d+: ""Crit chance"" names what")]
    [InlineData(typeof(TermsCheck), English, "Earn 5,000 coins", "Earn 5000 coins", @"""achi_601_tips"" writes a number otherwise")]
    [InlineData(typeof(TermsCheck), English, "Pierce chance", "Pierce odds", @"""Pierce odds"" is a chance")]
    [InlineData(typeof(TermsCheck), Chinese, "\"穿透率\"", "\"穿透几率\"", @"CHS.xml:\d+: ""穿透几率"" is a chance, which the other figures call ""率""")]
    [InlineData(typeof(TermsCheck), Chinese, "将“暴走”升到6级", "将“火力全开”升到6级", @"""achi_1402_tips"" is about skill 5, but .*""暴走""")]
    [InlineData(typeof(StoryCheck), English, ".R.npc1", ".R.nobody", @"ENG.xml:\d+: there is no sprite ""nobody""")]
    [InlineData(typeof(StoryCheck), English, ".L.hero", ".hero", "the story line .* ends in none of")]
    [InlineData(typeof(TableCheck), "Config/gun_config", "Gun2_use", "Nothing", @"gun_config.xml:\d+: there is no sprite")]
    [InlineData(typeof(TableCheck), "Config/stage1_config", "traces=\"", "traces=\"Nowhere,", "there is no path \"Nowhere\"")]
    [InlineData(typeof(AssetCheck), "Scenes/Game", "background=", "colour=", @"Scenes/Game.xml:\d+: .*colour")]
    [InlineData(typeof(PageCheck), "UIPage/UIPPlot", "ClickRect", "Other", "UIPPlot.xml: .*ClickRect")]
    [InlineData(typeof(CodeNamesCheck), English, "\"NoAd.text\"", "\"Other\"", @"\.cs:\d+: there is no text ""NoAd.text""")]
    [InlineData(typeof(CodeNamesCheck), English, "Chapter3.title", "Other", @"Chapter.cs:\d+: there is no text ""Chapter3.title")]
    [InlineData(typeof(CodeNamesCheck), "Config/gun_config", "Gun2_use", "coin", "there is no sprite \"coin_flash\"")]
    [InlineData(typeof(CodeNamesCheck), "Ads/AdCard", " text=\"", " text=\"No.", @"AdCard.xml:\d+: there is no text ""No\.")]
    public void Damaged_content_is_a_fault(Type check, string path, string good, string bad, string fault)
    {
        // Replaces every occurrence. If the good text is no longer in the file, nothing is damaged
        // and the expected fault is missing, so an outdated row fails instead of passing
        // unnoticed.
        var inspection = new Inspection(new Setup().WithFile(path, Headless.Content.ReadText(path + ".xml")!.Replace(good, bad)));

        // An attribute can carry a type but not an object, so the check is made here, by its
        // constructor without parameters.
        inspection.Run((ICheck)Activator.CreateInstance(check)!);

        Assert.Matches(fault, string.Join('\n', inspection.Faults));
    }

    /// <summary>Stage 36 is read twice, as the last of the first run of stages and as the first id of its own.</summary>
    [Theory]
    [InlineData("Config/gift_config", " item_id_2=\"1001\"", "", -1)]
    [InlineData("Config/shopping_config", " icon=\"shop_coin_1\"", "", -1)]
    [InlineData("Config/stage36_config", "traces=\"Walk/GateLeft\"", "traces=\"Walk/GateLeft,Boss1Path1\"", 1)]
    public void The_table_check_counts_each_name_in_a_row_once(string path, string good, string bad, int change)
    {
        string text = Headless.Content.ReadText(path + ".xml")!;
        // Only the first occurrence is changed, so that the count can move by one. A text that is
        // not found gives -1, and the slice below throws.
        int at = text.IndexOf(good, StringComparison.Ordinal);
        string changed = text[..at] + bad + text[(at + good.Length)..];

        // Taking out one item or icon lowers the count by 1. One more path in stage 36 raises it
        // by 1 and not by 2, though that table is read twice.
        Assert.Equal(change, NamesChecked(new Setup().WithFile(path, changed)) - NamesChecked(new Setup()));
    }

    /// <summary>
    /// Both countings must be free of faults, so the edits have to leave the tables valid.
    /// </summary>
    static int NamesChecked(Setup setup)
    {
        var inspection = new Inspection(setup);
        inspection.Run(new TableCheck());
        Assert.Empty(inspection.Faults);
        return inspection.NamesChecked;
    }

    [Theory]
    [InlineData("Config/gun_config", null, "Config/gun_config.xml: the table is missing or empty")]
    [InlineData("Config/Language/strings_CHS", null, "Config/Language/strings_CHS.xml: the file is missing")]
    [InlineData("Config/enemy_config", "<Enemies>\n  <enemy id=\"1\" name=\"zcb\"", "Config/enemy_config.xml:2: the tag is never closed")]
    public void Every_check_runs_to_its_end_on_a_broken_tree_and_blames_a_file(string path, string? xml, string fault)
    {
        var inspection = new Inspection(new Setup().WithFile(path, xml));

        inspection.RunAll();

        Assert.Contains(inspection.Faults, found => found.StartsWith(fault, StringComparison.Ordinal));
        // Whatever else the damage sets off, a fault must still begin with a file and, if it has
        // one, a line number.
        Assert.All(inspection.Faults, found => Assert.Matches(@"^[\w/]+\.(xml|cs|sound)(:\d+)?: ", found));
    }
}
