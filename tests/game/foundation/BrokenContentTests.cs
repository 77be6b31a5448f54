using System.Text.RegularExpressions;

namespace Redoubt.Tests;

/// <summary>A slip in a table is named at its file and line, alike by "./dev check" and by the game's start.</summary>
public class BrokenContentTests
{
    const string Open = "the tag is not closed: a \"<\" comes before its \">\"";

    /// <summary>
    /// On the line of a shipped file that holds the row's mark, an attribute takes a new value, or a pattern is replaced;
    /// without a mark, the file is removed. Then the fault, "{line}" standing for that line, and whether it stops the start.
    /// </summary>
    public static TheoryData<string, string?, string, string, string, bool> Slips => new()
    {
        { "Config/gun_config", "id=\"3\"", "fire_rate", "fast", "\"fire_rate\" is not a number: \"fast\"", true },
        { "Config/enemy_config", "\"dog\"", "speed", "2,2", Comma("speed", "2,2"), true },
        { "Config/stage_map_config", "id=\"4\"", "enemy_hp_mul", "NaN", "\"enemy_hp_mul\" is no finite number: \"NaN\"", true },
        { "Config/enemy_config", "id=\"5\"", "/>", "", Open, true },
        { "Config/enemy_config", "id=\"7\"", "hp=\"120\"", "hp=\"120", "a double quote is missing after \"hp\"", true },
        { "Config/stage3_config", "time=\"2\"", "enemy", "nobody", "there is no enemy or boss \"nobody\"", true },
        { "Config/stage3_config", "time=\"2\"", "coin", "6.5", "\"coin\" is not a whole number: \"6.5\"", true },
        { "Config/enemy_config", "\"dog\"", "res", "Enemy/Nobody", "there is no prefab \"Enemy/Nobody\"", true },
        { "Config/gun_config", "id=\"3\"", "sound", "gun_none", "there is no sound \"gun_none\"", true },
        { "Config/skill_config", "id=\"2\"", "desc", "skill_none", "there is no text \"skill_none\"", true },
        { "Config/gun_config", "id=\"5\"", ".+", "", "there is no row for gun 5, which the game asks for", true },
        { "Config/skill_config", null, "", "", "the table is missing or empty", true },
        { "Config/stage7_config", null, "", "", "the stage's waves are missing, and no stage after it is found", true },
        { "Config/Language/strings_ENG", "\"NoAd.text\"", "/>", "", Open, false },
        { "Config/shopping_config", "id=\"2\"", "need_num", "1,5", Comma("need_num", "1,5"), false },
        { "Config/shopping_config", "Coins for diamonds", "-->", "->", RunOn, false },
        { "Config/stage_map_config", "id=\"4\"", "hope_gun", "12", Nothing("hope_gun", 12, "gun"), true },
        { "Config/gift_config", "id=\"3001\"", "item_id_2", "1004", Nothing("item_id_2", 1004, "item"), false },
        { "Config/check_in_config", "days=\"4\"", "award_id", "1003", Nothing("award_id", 1003, "check-in award"), true },
        { "Config/online_award_config", "step=\"2\"", "award_id", "7", Nothing("award_id", 7, "online gift"), false },
        { "Config/task_config", "id=\"2001\"", "award_id", "1003", Nothing("award_id", 1003, "currency"), false },
        { "Config/shopping_config", "id=\"2\"", "need_id", "1004", Nothing("need_id", 1004, "price"), false },
        { "Config/skill_config", "id=\"2\"", "unlock_mission", "37", Nothing("unlock_mission", 37, "stage"), true },
        { "Config/skill_config", "id=\"3\"", "(?<=need_id=\"(\\d+,){6})1001", "1030", $"part 7 of {Nothing("need_id", 1030, "currency")}",
            true },
        { "Config/enemy_config", "\"dog\"", "speed=\"([^\"]*)\"", "speed='$1'", Unquoted("speed"), true },
        { "Config/enemy_config", "id=\"7\"", "missile_param", "EnemyBullet/Tracer,0,0,0", Short("missile_param", 9), true },
        { "Config/Language/strings_ENG", "\"NoAd.text\"", "$", Text("NoAd.text"), "\"NoAd.text\" is already on line {line}",
            false },
        { "Config/gun_config", "id=\"3\"", " fire_rate=", " fire_rat=", Unasked("fire_rat", "fire_rate"), false },
        { "Config/enemy_config", "id=\"7\"", " hp=", " hpp=", Unasked("hpp", "hp"), false },
        { "Config/task_config", "id=\"2001\"", " award_id=", " awrd_id=", Unasked("awrd_id", "award_id"), false },
        { "Config/stage3_config", "time=\"2\"", "/>", " colour=\"red\"/>", Unasked("colour"), false },
        { "Config/Language/strings_ENG", "\"NoAd.text\"", " string_value=", " string_valeu=", Unasked("string_valeu", "string_value"),
            false },
    };

    const string RunOn = "the comment is not closed with \"-->\" before the next one begins";

    [Theory, MemberData(nameof(Slips))]
    public void A_slip_is_named_at_its_line_by_the_check_and_by_the_start(
        string table, string? row, string pattern, string by, string problem, bool isVital)
    {
        var (setup, fault) = Break(table, row, pattern, by, problem);

        var inspection = new Inspection(setup);
        inspection.Run(new TableCheck());
        Assert.Contains(fault, inspection.Faults);
        Assert.All(inspection.Faults, other => Assert.StartsWith(table + ".xml", other));

        using var game = Headless.Bare(setup.WithSetting(MainObj.CHECK_CONTENT, "true"));
        var failure = Record.Exception(game.Launch);
        Assert.Single(game.TakeErrors(), fault);
        Assert.Equal(isVital ? fault : null, (failure as ContentException)?.Message);
        Assert.Equal(isVital, failure is not null);
        Assert.Equal(!isVital, Prefs.Has(LocalStorgeConst.ENTER_GAME_COUNT));
    }

    static string Nothing(string attribute, int id, string noun) => $"\"{attribute}\" is {id}, which is no {noun}";

    static string Unasked(string attribute, string? meant = null) =>
        $"\"{attribute}\" is no attribute of this table" + (meant == null ? "" : $"; did you mean \"{meant}\"?");

    static string Short(string attribute, int parts) => $"\"{attribute}\" needs at least {parts} parts";

    static string Unquoted(string attribute) => $"the value of \"{attribute}\" does not begin with a double quote";

    static string Text(string id) => $"<string string_id=\"{id}\" string_value=\"again\"/>";

    static string Comma(string attribute, string value) =>
        $"\"{attribute}\" has a decimal comma: \"{value}\"; the decimal point is \".\"";

    static (Setup Setup, string Fault) Break(string table, string? row, string pattern, string by, string problem)
    {
        string file = table + ".xml";
        if (row == null)
            return (new Setup().WithFile(table, null), $"{file}: {problem}");

        string[] lines = Headless.Content.ReadText(file)!.Split('\n');
        int at = Array.FindIndex(lines, line => line.Contains(row));
        bool isAttribute = Regex.IsMatch(pattern, @"^\w+$");
        lines[at] = isAttribute
            ? Regex.Replace(lines[at], $"(?<= {pattern}=\")[^\"]*", by)
            : Regex.Replace(lines[at], pattern, by);
        string place = problem.StartsWith("there is no row") ? file : $"{file}:{at + 1}";
        return (new Setup().WithFile(table, string.Join('\n', lines)), $"{place}: {problem.Replace("{line}", $"{at + 1}")}");
    }
}
