/*
 * Damages shipped content in memory and checks that the content check and the game's start name
 * the same fault at the same place. Break and Damaged turn a row of Slips or Damage into a setup
 * with the altered file and the message expected from it; Break edits text, Damaged works on
 * bytes. That setup goes to an Inspection and then to a headless game, whose errors are compared
 * with the message word for word. The later tests play on with broken content, to see that a
 * battle, a purchase or a shot still comes to its end.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using static Redoubt.Tests.Arena;

namespace Redoubt.Tests;

/// <summary>A slip in a table is named at its file and line, alike by "./dev check" and by the game's start.</summary>
public class BrokenContentTests
{
    /// <summary>
    /// Expected where a row loses its "/&gt;": the parser notices at the next row's "&lt;", but the
    /// fault must name the line where the open tag began.
    /// </summary>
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
        { "Config/gun_config", "id=\"4\"", "price_num", "-9500", BelowZero("price_num", -9500), true },
        { "Config/skill_config", "id=\"3\"", "(?<=need_num=\"(\\d+,){2})\\d+", "-1", $"part 3 of {BelowZero("need_num", -1)}", true },
        { "Config/stage3_config", "time=\"2\"", "coin", "-6", BelowZero("coin", -6), true },
        { "Config/task_config", "id=\"2001\"", "award_num", "-100", BelowZero("award_num", -100), false },
        { "Config/shopping_config", "id=\"2\"", "need_num", "-0.5", BelowZero("need_num", -0.5f), false },
        { "Config/gun_config", "id=\"4\"", "speed", "0", NoSpeed("\"speed\" is 0"), true },
        { "Config/gun_config", "id=\"3\"", "fire_rate", "-0.65", "\"fire_rate\" is -0.65; the seconds between two can't be below 0", true },
        { "Config/gun_config", "id=\"4\"", "through_odds", "0.2,1e30", Odds(2, "through_odds", "1E+30"), true },
        { "Config/gun_config", "id=\"4\"", "critical", "-0.08,0.6", Odds(1, "critical", "-0.08"), true },
        { "Config/gun_config", "id=\"3\"", "dizzy", "15,0.4,0.8", Odds(1, "dizzy", "15"), true },
        { "Config/task_config", "id=\"2001\"", "cond1", "-2", BelowZero("cond1", -2), false },
        { "Config/achievement_config", "id=\"101\"", "cond", "-2", BelowZero("cond", -2), true },
        { "Config/boss_config", "id=\"100\"", "speed", "-1.3", NoSpeed("\"speed\" is -1.3"), true },
        { "Config/boss_config", "id=\"101\"", " speed=\"[^\"]*\"", "", NoSpeed("\"speed\" is missing"), true },
        { "Config/enemy_config", "id=\"7\"", ",14,", ",0,", NoSpeed("part 7 of \"missile_param\" is 0"), true },
        { "Config/enemy_config", "\"dog\"", "speed", "-2.2", "\"speed\" is -2.2; a speed can't be below 0", true },
        { "Config/enemy_config", "\"Youtong\"", "collision_offset", "0.3,0", NoHitBox("\"collision_offset\" is 0.3,0"), true },
        { "Config/enemy_config", "\"rebelsoldier01\"", " collision_offset=\"[^\"]*\"", "", NoHitBox("\"collision_offset\" is missing"), true },
        { "Config/boss_config", "id=\"102\"", "collision_offset", "0,0", NoHitBox("\"collision_offset\" is 0,0"), true },
        { "Config/boss_config", "id=\"100\"", " missile_param=\"[^\"]*\"", "",
            "\"missile_param\" is missing; a boss can't fight without its projectile", true },
        { "Config/stage_map_config", "id=\"16\"", "(?<=blockhouse_bullet_speed=\"[^,]*,)[^,]*", "0",
            NoSpeed("part 2 of \"blockhouse_bullet_speed\" is 0"), true },
        { "Config/stage_map_config", "id=\"16\"", "blockhouse_hp", "9000,9000", "\"blockhouse_hp\" needs 3 parts, not 2", true },
        { "Config/stage_map_config", "id=\"16\"", "blockhouse_hp", "-1,0,6000", Undying(1, -1), true },
        { "Config/stage_map_config", "id=\"16\"", "blockhouse_visible_gun", "1,-1,1", Undying(2, 0), true },
        { "Config/stage_map_config", "id=\"16\"", " blockhouse_visible_gun=\"[^\"]*\"", "",
            "\"blockhouse_visible_gun\" needs 3 parts, not 0", true },
        { "Config/stage3_config", "time=\"2\"", " traces=\"[^\"]*\"", "", "\"traces\" names no path", true },
        { "Config/stage3_config", "time=\"2\"", "traces", "Walk/RoadLeft,", "part 2 of \"traces\" names no path", true },
        { "Config/stage12_config", "\"Unload/HighLeft\"", " soldier_traces=\"[^\"]*\"", "", "\"soldier_traces\" names no path", true },
        { "Config/Language/strings_ENG", "\"NoAd.text\"", " string_value=", " string_valeu=", Unasked("string_valeu", "string_value"),
            false },
        { "Config/achievement_config", "id=\"101\"", "cond", "\n15", "\"cond\" is not a whole number: \"\\n15\"", true },
        { "Config/achievement_config", "id=\"102\"", "cond", "1\u20285", "\"cond\" is not a number: \"1\\u20285\"", true },
        { "Config/shopping_config", "id=\"2\"", "need_num", "\t1\u00015", "\"need_num\" is not a number: \"\\t1\\u00015\"", false },
    };

    /// <summary>
    /// Expected where "--&gt;" becomes "-&gt;": the comment then runs on to the next "&lt;!--", and
    /// the fault stands at the line of the comment that was left open.
    /// </summary>
    const string RunOn = "the comment is not closed with \"-->\" before the next one begins";

    /// <summary>
    /// Each row is tried twice with one setup. The check may find further faults that follow from
    /// the slip, but they must be in the same table. The start must log the fault exactly once, and
    /// only a vital one may stop it, with the fault as the exception's message.
    /// </summary>
    [Theory, MemberData(nameof(Slips))]
    public void A_slip_is_named_at_its_line_by_the_check_and_by_the_start(
        string table, string? row, string pattern, string by, string problem, bool isVital)
    {
        var (setup, fault) = Break(table, row, pattern, by, problem);

        var inspection = new Inspection(setup);
        inspection.Run(new TableCheck());
        Assert.Contains(fault, inspection.Faults);
        Assert.All(inspection.Faults, other => Assert.StartsWith(table + ".xml", other));

        // The setting turns the content check on for this start; without it the game is not asked
        // to name faults as it launches.
        using var game = Headless.Bare(setup.WithSetting(MainObj.CHECK_CONTENT, "true"));
        var failure = Record.Exception(game.Launch);
        Assert.Single(game.TakeErrors(), fault);
        Assert.Equal(isVital ? fault : null, (failure as ContentException)?.Message);
        Assert.Equal(isVital, failure is not null);
        // The count of games entered is stored by a start that gets through, so after a vital
        // fault it must be absent: the start stopped before it touched the player's save.
        Assert.Equal(!isVital, Prefs.Has(LocalStorgeConst.ENTER_GAME_COUNT));
    }

    static string Nothing(string attribute, int id, string noun) => $"\"{attribute}\" is {id}, which is no {noun}";

    /// <summary>
    /// The invariant culture keeps the decimal point on machines that write a comma: -0.5 must read
    /// "-0.5" to match the message. Whole amounts print without a fraction, so -9500 stays "-9500".
    /// </summary>
    static string BelowZero(string attribute, float value) =>
        string.Create(CultureInfo.InvariantCulture, $"\"{attribute}\" is {value}; an amount can't be below 0");

    static string NoSpeed(string what) => $"{what}; a speed must be above 0";

    /// <summary>
    /// The fault lies in two attributes taken together, and it is the hit points that are named.
    /// Showing the second turret by an edit to "blockhouse_visible_gun" therefore yields part 2 of
    /// "blockhouse_hp", which is 0 in the shipped row. Parts count from 1.
    /// </summary>
    static string Undying(int part, int hp) => $"part {part} of \"blockhouse_hp\" is {hp}; a turret that is shown needs hit points";

    /// <summary>
    /// The value is a string because the message prints the number that was read, not the table's
    /// spelling: "1e30" comes back as "1E+30".
    /// </summary>
    static string Odds(int part, string attribute, string value) => $"part {part} of \"{attribute}\" is {value}; odds run from 0 to 1";

    static string NoHitBox(string what) => $"{what}; a hit box must be above 0 wide and high";

    /// <summary>
    /// The hint appears only where a known name is close: "fire_rat" suggests "fire_rate", while
    /// "colour" resembles no attribute of its table and gets none.
    /// </summary>
    static string Unasked(string attribute, string? meant = null) =>
        $"\"{attribute}\" is no attribute of this table" + (meant == null ? "" : $"; did you mean \"{meant}\"?");

    static string Short(string attribute, int parts) => $"\"{attribute}\" needs at least {parts} parts";

    static string Unquoted(string attribute) => $"the value of \"{attribute}\" does not begin with a double quote";

    /// <summary>
    /// A second row with an id that is in use. The pattern "$" appends it to the end of the marked
    /// line, so the message "already on line {line}" names the very line the fault is on.
    /// </summary>
    static string Text(string id) => $"<string string_id=\"{id}\" string_value=\"again\"/>";

    static string Comma(string attribute, string value) =>
        $"\"{attribute}\" has a decimal comma: \"{value}\"; the decimal point is \".\"";

    /// <summary>
    /// Makes the altered table and the message that it should cause. The mark must occur in the
    /// file, or the index is -1 and the edit throws; the first line that holds it is the one
    /// changed. The replacement follows regex rules, so "$1" in it stands for a captured group.
    /// </summary>
    static (Setup Setup, string Fault) Break(string table, string? row, string pattern, string by, string problem)
    {
        string file = table + ".xml";
        if (row == null)
            return (new Setup().WithFile(table, null), $"{file}: {problem}");

        string[] lines = Headless.Content.ReadText(file)!.Split('\n');
        int at = Array.FindIndex(lines, line => line.Contains(row));
        // A pattern of word characters alone is an attribute's name, and only the text between its
        // quotes is replaced: "fire_rate" with "fast" gives fire_rate="fast". Anything else is a
        // regex over the line, such as a look-behind that skips six numbers to change the seventh.
        // A leading space, as in " hp=", keeps a pattern from being taken for a name.
        bool isAttribute = Regex.IsMatch(pattern, @"^\w+$");
        lines[at] = isAttribute
            ? Regex.Replace(lines[at], $"(?<= {pattern}=\")[^\"]*", by)
            : Regex.Replace(lines[at], pattern, by);
        // A row that was deleted has no line to point at, so that fault names the file alone.
        // Elsewhere the array index becomes a line number that counts from 1.
        string place = problem.StartsWith("there is no row") ? file : $"{file}:{at + 1}";
        return (new Setup().WithFile(table, string.Join('\n', lines)), $"{place}: {problem.Replace("{line}", $"{at + 1}")}");
    }

    /// <summary>
    /// A file of each kind that the game reads, damaged as a hand or a disk damages one: on the line that holds the mark, the
    /// pattern is replaced, or the whole text is cut in half, emptied, or given a byte-order mark or, before the marked line, a
    /// byte that is no UTF-8. Then the fault at the marked line (at the file, without a mark), and whether it stops the start.
    /// </summary>
    public static TheoryData<string, string?, string, string, string, bool> Damage => new()
    {
        { "UIPage/UIPShopping", "\"Tab2\"", "220,64", "220,wide", "size: \"wide\" is not a number", false },
        { "UIPage/UIPShopping", "\"Tab2\"", "Kit/Tab", "Kit/Nothing", "there is no prefab \"Kit/Nothing\"", false },
        { "UIPage/UIPShopping", "\"Tab1\"", "\">$", "\"", NextLine + "Name cannot begin with the '<' character, hexadecimal value 0x3C (column 7)",
            false },
        { "UIPage/UIPShopping", "size=\"38,38\"", Cut, "",
            "Unexpected end of file has occurred. The following elements are not closed: Include, Override, Include (column 69)", false },
        { "UIPage/UIPShopping", null, Empty, "", NoElement, false },
        { "UIPage/UIPShopping", "\"Tab2\"", NotUtf8, "", NotUtf8Fault, false },
        { "UIPage/UIPShopping", null, Bom, "", "", false },
        { "Enemy/dog", "pace", "\"20\"", "\"fast\"", "\"pace\" doesn't fit where Enemy/Base/Walker.xml:10 uses it: m_FrameRate: \"fast\" is not a whole number",
            false },
        { "Enemy/dog", "pace", "Walker", "Runner", "there is no prefab \"Enemy/Base/Runner\"", false },
        { "Enemy/dog", null, Empty, "", NoElement, false },
        { "Enemy/Base/Walker", "\"walk\"", "/>$", "", NextLine + "Name cannot begin with the '<' character, hexadecimal value 0x3C (column 7)", false },
        { "Enemy/Base/Walker", "\"walk\"", NotUtf8, "", NotUtf8Fault, false },
        { "EnemyPath/Walk/CornerLeft", "points", "-4.5,3.2", "-4.5,high", "points: \"high\" is not a number", false },
        { "EnemyPath/Walk/CornerLeft", "points", Cut, "", "There is an unclosed literal string (column 19)", false },
        { "Skeleton/Hermit", "\"toe2\"", "-98,-2", "-98,low", "at: \"low\" is not a number", false },
        { "Skeleton/Hermit", "\"toe2\"", "/>", "", NextLine + "Name cannot begin with the '<' character, hexadecimal value 0x3C (column 5)", false },
        { "Skeleton/Hermit", null, Empty, "", NoElement, false },
        { "Config/stage3_config", null, Empty, "", "the stage has no waves", true },
        { "Config/stage3_config", "time=\"2\"", NotUtf8, "", NotUtf8Fault, true },
        { "Config/stage3_config", "time=\"6.95\"", Cut, "", "the tag is never closed with \">\"", true },
        { "Config/stage3_config", null, Bom, "", "", false },
        { "Config/Language/strings_ENG", null, Empty, "", "the language's texts are missing", true },
        { "Config/Language/strings_ENG", "\"NoAd.text\"", NotUtf8, "", NotUtf8Fault, false },
        { "Config/Language/strings_ENG", null, Bom, "", "", false },
        { "UIPage/UIPShopping", "\"Tab2\"", "^", Deep("Object"), TooDeep, false },
        { "Enemy/Base/Walker", "<SpriteRenderer/>", "^", Deep("Object"), TooDeep, false },
        { "Enemy/Base/Walker", "<SpriteRenderer/>", "<SpriteRenderer/>", "<Include prefab=\"Enemy/Base/Walker\"/>",
            "\"Enemy/Base/Walker\" is included within itself", false },
        { "EnemyPath/Walk/CornerLeft", "points", "/>$", $">{Deep("a")}</Path>", TooDeep, false },
        { "Skeleton/Hermit", "\"toe2\"", "^", Deep("Left"), TooDeep, false },
        { "Config/stage3_config", "time=\"2\"", "^", Deep("a"), "", false },
        { "Config/Language/strings_ENG", "\"NoAd.text\"", "^", Deep("a"), "", false },
        { "Bullet/Gun3", "Flipbook", "rate=\"24\"", "rate=\"0\"", Unfit("rate", "m_FrameRate", "must play above 0 frames a second"), false },
        { "Bullet/Gun3", "Flipbook", "\\{1\\.\\.5\\}", "{1..2000000000}", Uncountable, false },
        { "Bullet/Gun3", "Flipbook", "\\{1\\.\\.5\\}", "{99999999999..1}", Uncountable, false },
        { "Bullet/Gun3", "Flipbook", "shot_spray_\\{1\\.\\.5\\}", "shot_spray_{1..6000} shot_spray_{6000..1}", Uncountable, false },
        { "Skeleton/Hermit", "\"toe2\"", "toe2", "toe{2..2147483647}", $"name: {Countless}", false },
        { "EnemyPath/Walk/CornerLeft", "points", "/>$", " resolution=\"2000000000\"/>", "resolution: a segment takes at most 1000 samples",
            false },
        { "Bullet/Gun3", "Flipbook", "shot_spray_\\{1\\.\\.5\\}", "", Unfit("frames", "m_Sprites", "has no frames"), false },
        { "Enemy/dog", "pace", "/>", "/", "'\\n' is an unexpected token. The expected token is '>' (column 68)", false },
        { "Stage/Details/Rain", "\"Drops\"", "sprites=", "spites=", "Particles has no member \"spites\" to set", false },
        { "Boss/BigMissile", "colors", "#ffc870", "#ffc4", "colors: \"#ffc4\" is not #rrggbb or #rrggbbaa", false },
        { "Enemy/dog", "pace", "<Include", "<INclude", "there is no component \"INclude\"", false },
        { "EnemyPath/Walk/CornerLeft", "points", "<Path", "<path", "there is no component \"path\"", false },
    };

    /// <summary>
    /// The fault belongs to the file that passes the parameter, and says where the prefab uses it.
    /// The place is written out here, so moving that line within Effect/Flipbook.xml means changing
    /// this text and the constant for uncountable frames.
    /// </summary>
    static string Unfit(string parameter, string member, string problem) =>
        $"\"{parameter}\" doesn't fit where Effect/Flipbook.xml:9 uses it: {member}: the clip \"play\" {problem}";

    /// <summary>
    /// The limit holds for the words of one attribute together: {1..6000} and {6000..1} are each
    /// below 10000, but their 12000 are too many. Ranges may run downwards, and a bound too large
    /// for an int must give this message as well.
    /// </summary>
    const string Countless = "a count makes more than 10000 words";
    const string Uncountable = $"\"frames\" doesn't fit where Effect/Flipbook.xml:9 uses it: m_Sprites: {Countless}";

    /// <summary>
    /// These stand in the pattern's place and name a kind of damage to the whole file. Damaged
    /// compares them as constants before it treats a pattern as a regex, so they are not searched
    /// for in the text.
    /// </summary>
    const string Cut = "(cut in half)", Empty = "(emptied)", Bom = "(with a byte-order mark)", NotUtf8 = "(with a byte that is no UTF-8)";

    /// <summary>In a replacement, stands for elements of a kind that the file's reader recurses into, nested far deeper than a
    /// stack can hold.</summary>
    static string Deep(string tag) => $"(<{tag}> nested sixty thousand deep)";

    /// <summary>
    /// Writes out what Deep stands for, with the tag's name from the match. Opening and closing
    /// tags balance, so depth is the one thing wrong with the result.
    /// </summary>
    static string Nested(Match deep) => string.Concat(Enumerable.Repeat($"<{deep.Groups[1]}>", 60_000))
        + string.Concat(Enumerable.Repeat($"</{deep.Groups[1]}>", 60_000));

    /// <summary>
    /// Two rows nest elements as deeply in the Config tables and expect no fault, so this limit is
    /// not one that the tables' reader applies.
    /// </summary>
    const string TooDeep = "the elements are nested more than 100 deep";
    const string NoElement = "the file holds no element", NotUtf8Fault = "the text is not UTF-8: byte 0xC3 can't be read";

    /// <summary>The parser finds a tag left open where the next one begins.</summary>
    const string NextLine = "(on the next line) ";

    /// <summary>
    /// A row without a problem expects silence from both the check and the start. Otherwise the
    /// check must give exactly one fault for the damaged file; files that depend on it may have
    /// faults of their own, as long as each is one line that begins with a file's name.
    /// </summary>
    [Theory, MemberData(nameof(Damage))]
    public void Damage_to_a_file_of_any_kind_is_named_once_at_its_line_by_the_check_and_by_the_start(
        string file, string? row, string pattern, string by, string problem, bool isVital)
    {
        var (setup, fault) = Damaged(file + ".xml", row, pattern, by, problem);

        var inspection = new Inspection(setup);
        inspection.Run(new TableCheck());
        inspection.Run(new AssetCheck());
        Assert.Equal(fault is null ? [] : [fault], inspection.Faults.Where(other => other.StartsWith(file + ".xml")));
        Assert.All(inspection.Faults, other => Assert.Matches(Named, other));

        using var game = Headless.Bare(setup.WithSetting(MainObj.CHECK_CONTENT, "true"));
        var failure = Record.Exception(() =>
        {
            game.Launch();
            // Prefabs, paths and skeletons aren't all read by the launch itself, so the test waits
            // until the content has been read ahead. When a vital fault stops the launch, this
            // line is not reached.
            MainObj.ReadContentAhead(game.World).Wait();
        });
        string[] errors = game.TakeErrors();
        Assert.Equal(fault is null ? 0 : 1, errors.Count(error => error == fault));
        // A stack trace in the log would mean that an exception was printed raw instead of being
        // put as a fault.
        Assert.All(errors, error => Assert.DoesNotContain("   at ", error));
        Assert.Equal(isVital ? fault : null, (failure as ContentException)?.Message);
        Assert.Equal(isVital, failure is not null);
    }

    /// <summary>A fault names its file, and its line where it has one, and says no more than one line.</summary>
    static readonly Regex Named = new(@"^[\w/]+\.xml(:\d+)?: [^\n]+$");

    /// <summary>
    /// Works on bytes because some of the damage can't be written as text. A null mark puts the
    /// fault at the file as a whole, and an empty problem means that no fault is expected. For a
    /// cut file the mark doesn't steer the cut; it tells at which line the parser should notice it.
    /// </summary>
    static (Setup Setup, string? Fault) Damaged(string file, string? row, string pattern, string by, string problem)
    {
        byte[] bytes = Headless.Content.ReadBytes(file)!;
        string[] lines = Encoding.UTF8.GetString(bytes).Split('\n');
        int at = row is null ? -1 : Array.FindIndex(lines, line => line.Contains(row));
        // In UTF-8, 0xC3 opens a sequence of two bytes and 0x28 can't be its second, so the pair
        // is invalid. It goes in front of the marked line, after a complete line break, which
        // leaves the line numbers as they were. This damage needs a mark, because the lines are
        // split at its index.
        byte[] damaged = pattern switch
        {
            Cut => bytes[..(bytes.Length / 2)],
            Empty => [],
            Bom => [.. Encoding.UTF8.Preamble, .. bytes],
            NotUtf8 => [.. Encoding.UTF8.GetBytes(string.Join('\n', lines[..at]) + '\n'), 0xC3, 0x28,
                .. Encoding.UTF8.GetBytes(string.Join('\n', lines[at..]))],
            _ => Encoding.UTF8.GetBytes(string.Join('\n', lines.Select((line, i) => i == at
                ? Regex.Replace(line, pattern, Regex.Replace(by, @"\(<(\w+)> nested sixty thousand deep\)", Nested))
                : line))),
        };

        // For a tag left open the parser complains at the next line's "<". The index counts from
        // 0, so the marked line is at + 1 and the one after it at + 2. The prefix is only a signal
        // to this method and is taken out of the message.
        bool isOnNext = problem.StartsWith(NextLine);
        string place = row is null ? file : $"{file}:{at + (isOnNext ? 2 : 1)}";
        return (new Setup().WithBytes(file, damaged), problem.Length == 0 ? null : $"{place}: {problem.Replace(NextLine, "")}");
    }

    /// <summary>A file that a battle needs, emptied or gone: true where the battle goes on without it to its end.</summary>
    [Theory]
    [InlineData("Enemy/zcb", true), InlineData("Enemy/Base/Walker", true), InlineData("EnemyPath/Walk/RoadLeft", true)]
    [InlineData("EnemyDead", true), InlineData("CoinFlyEffect", true), InlineData("HitNumberEffect", true), InlineData("EnemyHP", true)]
    [InlineData("GameFinishExplode", true), InlineData("EnemyBlood", true), InlineData("Boss/Boss1", true)]
    [InlineData("Skeleton/Scarecrow", true)]
    [InlineData("Stage/Field1_1", false), InlineData("Stage/Base", false), InlineData("UIPage/UIPGame", false)]
    [InlineData("EnemyBlood", true, true), InlineData("EnemyDead", true, true), InlineData("CoinFlyEffect", true, true)]
    [InlineData("HitNumberEffect", true, true), InlineData("EnemyHP", true, true), InlineData("GameFinishExplode", true, true)]
    [InlineData("UIPage/UIPGame", false, true)]
    public void A_broken_part_of_a_battle_is_named_once_and_never_holds_the_player_up(string file, bool isFought, bool isGone = false)
    {
        // A boss, or what it is made of, is met at once in a stage of its own, with soldiers who come until it falls.
        bool isBoss = file.StartsWith("Boss/") || file.StartsWith("Skeleton/");
        // An emptied file exists but holds no element, while a file that is gone can't be found at
        // all; the two must be told apart in the message at the end.
        var setup = isGone ? new Setup().WithFile(file, null) : new Setup().WithBytes(file + ".xml", []);
        using var game = Headless.Boot(isBoss
            ? setup.WithWaves(9, "<spawn wave=\"1\" time=\"0\" boss=\"boss1\" coin=\"1\"/>",
                "<spawn wave=\"1\" time=\"2\" enemy=\"zcb\" coin=\"1\" traces=\"Centre\" loop=\"-1\"/>")
            : setup);

        game.Page<UIPMain>().OnClickStage(isBoss ? 9 : 1);
        // Where the battle can do without the file, a bot plays it to the finish page within 300
        // seconds. Where it can't, the click must leave the player on the main page with no
        // loading page stuck over it.
        if (isFought)
        {
            game.RunUntil(() => !game.IsShown<UIPLoading>());
            game.SkipStory();
            new Bot(game).PlayUntil(game.IsShown<UIPBattleFinish>, within: 300);
        }
        else
        {
            Assert.False(game.IsShown<UIPLoading>());
            Assert.True(game.IsShown<UIPMain>());
        }

        // The whole log is compared, so a file that is asked for again with each enemy or coin
        // must still be reported just once, and nothing else may be logged.
        Assert.Equal([$"{file}.xml: {(isGone ? "the prefab doesn't exist" : NoElement)}"], game.TakeErrors());
    }

    /// <summary>Spawns that loop for ever end only when the stage's last boss falls: a stage that has lost its boss could never be
    /// won. Its boss's row is dropped, or written in a comment.</summary>
    [Theory]
    [InlineData(9, ""), InlineData(36, "<!-- $0 -->")]
    public void Loops_in_a_stage_without_a_boss_are_named_by_the_check_and_by_the_start(int stage, string boss)
    {
        string table = $"Config/stage{stage}_config", file = table + ".xml";
        // The pattern takes in the line break. Dropping the row therefore moves later rows up by
        // one, while "$0" in the comment keeps the break and the numbering. The expected faults
        // are counted from the edited lines, so they are right in both cases.
        string[] lines = Regex.Replace(Headless.Content.ReadText(file)!, ".*boss=.*\n", boss).Split('\n');
        string[] faults = [.. lines.Index().Where(line => line.Item.Contains("loop=\"-1\""))
            .Select(line => $"{file}:{line.Index + 1}: it loops for ever, and there is no boss to end the stage")];
        var setup = new Setup().WithFile(table, string.Join('\n', lines));

        var inspection = new Inspection(setup);
        inspection.Run(new TableCheck());
        // The check's faults are compared without regard to order. The start must log them in the
        // order of the file, and stops with the first as its message.
        Assert.Equal(faults.Order(), inspection.Faults.Where(fault => fault.StartsWith(file)).Order());

        using var game = Headless.Bare(setup.WithSetting(MainObj.CHECK_CONTENT, "true"));
        Assert.Equal(faults[0], Record.Exception(game.Launch)?.Message);
        Assert.Equal(faults, game.TakeErrors());
    }

    [Fact]
    public void A_price_below_zero_is_named_once_and_never_pays_the_buyer()
    {
        // A fault in the shop's table doesn't stop the start, so the game runs with the bad price
        // and has to cope with it when the player buys.
        var (setup, fault) = Break("Config/shopping_config", "id=\"1\"", "need_num", "-5", BelowZero("need_num", -5));
        using var game = Headless.Boot(setup.WithPref("COIN_NUM", "0").WithPref("DIAMOND_NUM", "10"));
        game.Click<UIPMain>("CoinBG");
        game.Step(2);

        game.Click(game.Page<UIPShopping>().pScrollRect.CellAt(0)!.Owner);

        // The buyer gets the 5000 coins, and the diamonds stay at 10: the price counts as nothing.
        // Subtracting -5 as it stands would have left 15.
        Assert.Equal((10u, 5000u), (PlayerMgr.instance.m_DiamondNum, PlayerMgr.instance.m_CoinNum));
        Assert.Equal([fault], game.TakeErrors());
    }

    /// <summary>
    /// The shot's effect plays once and is gone when its clip ends. A clip with no frames, or with
    /// a rate of 0 or below, has no end to reach, so it would stay in the list of bullets for good.
    /// </summary>
    [Theory]
    [InlineData("frames=\"shot_spray_{1..5}\" rate=\"0\""), InlineData("frames=\"shot_spray_{1..5}\" rate=\"-5\"")]
    [InlineData("frames=\"\" rate=\"24\"")]
    public void A_clip_that_could_never_end_is_named_once_and_leaves_no_shot_behind(string clip)
    {
        using var game = With(Bystander).WithGun(("shotgun", "1,4,30,0.5"), ("bullet", "Bullet/Gun3"))
            .WithFile("Bullet/Gun3", $"<Include prefab=\"Effect/Flipbook\" {clip} once=\"true\"/>").Play();

        // The press is not released, so the gun can go on firing for the three seconds; the faulty
        // clip must still be named only once. The file has a single line, hence the 1 in the
        // expected place.
        game.Press(OnScreen(0, 1));
        game.RunSeconds(3);

        Assert.Empty(GameMgr.instance.m_Bullets);
        Assert.Single(game.TakeErrors(), error => error.StartsWith("Bullet/Gun3.xml:1: "));
    }

    /// <summary>Were it looped, an entry that makes nothing would spawn again at once, for ever, within one frame.</summary>
    [Fact(Timeout = 60_000)]
    public Task An_enemy_that_cant_be_built_is_left_out_of_its_loops_too() => Task.Run(() =>
    {
        // The body runs in a task because xUnit can't enforce a timeout on a test that blocks its
        // own thread. If the loop did hang within a frame, the test fails after a minute instead
        // of holding up the run.
        using var game = With(At(Dummy, 0, 1, "loop=\"-1\"")).WithFile("Enemy/Test", "").Play();

        // The one entry can't be built, so its endless loop must be dropped with it. Then nothing
        // is left to wait for, and the battle finishes within 5 seconds.
        game.RunUntil(game.IsShown<UIPBattleFinish>, within: 5);

        Assert.Equal([$"Enemy/Test.xml: {NoElement}"], game.TakeErrors());
    });
}
