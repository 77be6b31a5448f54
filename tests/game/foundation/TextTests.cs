/*
 * Checks how texts are read from the string files and handed out: which text an id gets, how
 * escapes and placeholders are filled in, and what is logged when a text is bad or missing. A test
 * boots a headless game over small made-up files, loads a language through the shared TextSystem
 * instance, reads lines with GameConfig.GetString and compares what TakeErrors returns. The last
 * test instead launches the game over its own string files with one line blanked out.
 */
namespace Redoubt.Tests;

public class TextTests
{
    static Headless WithEnglish(params (string Id, string Text)[] texts)
    {
        var game = Headless.Bare(new Setup().WithFile("Config/Language/strings_ENG",
            string.Concat(texts.Select(text => $"""<string string_id="{text.Id}" string_value="{text.Text}"/>"""))));
        TextSystem.instance.DoReload(ELangType.ENG);
        return game;
    }

    [Fact]
    public void The_first_text_of_an_id_wins_and_the_built_in_ones_come_first()
    {
        using var game = WithEnglish(("b", "one"), ("", "nameless"), ("a", ""), ("b", "two"), ("UIPCheckUpdate.T2", "Again"));

        // Six built-in ids come first. The file's "UIPCheckUpdate.T2" is not among the rest,
        // because that id is built in and keeps its own text, "Retry".
        Assert.Equal(["b", "a"], TextSystem.instance.pGameText.GetTextDict().Keys.Skip(6));
        Assert.Equal(["one", "Retry", ""], new[] { "b", "UIPCheckUpdate.T2", "missing" }.Select(GameConfig.GetString));
        string repeated = "Config/Language/strings_ENG.xml:1: \"b\" is already on line 1";
        Assert.Equal([repeated, "There is no text \"missing\"."], game.TakeErrors());
    }

    /// <summary>
    /// The written texts are verbatim strings, so the game itself expands the backslashes. \x41 and
    /// octal \101 are both 65, "A"; \ci is Ctrl+I, a tab; a lone backslash at the end is dropped.
    /// </summary>
    [Theory]
    [InlineData(@"a\nb", "a\nb"), InlineData(@"a\\", @"a\"), InlineData(@"a\", "a")]
    [InlineData(@"\x41\u91d1\101\ci\e\!", "A金A\t\e!")]
    public void Escapes_are_expanded(string written, string shown)
    {
        using var game = WithEnglish(("id", written));

        Assert.Equal(shown, GameConfig.GetString("id"));
    }

    [Fact]
    public void A_text_of_another_language_is_read_afresh_when_the_language_changes()
    {
        using var game = Headless.Bare(new Setup()
            .WithFile("Config/Language/strings_ENG", """<string string_id="line" string_value="a\qb"/>""")
            .WithFile("Config/Language/strings_CHS", """<string string_id="line" string_value="a\nb"/>"""));
        TextSystem.instance.DoReload(ELangType.ENG);
        TextSystem.instance.DoReload(ELangType.CHS);
        game.TakeErrors();

        // A text left over from English would come back as a\qb, since an unreadable escape is
        // returned as written.
        Assert.Equal("a\nb", GameConfig.GetString("line"));
    }

    [Fact]
    public void A_bad_text_is_logged_and_never_raises()
    {
        using var game = WithEnglish(("score", "{0}/{1}"), ("escape", @"a\qb"));

        // An escape inside a filled-in value is expanded too, not just one in the text itself.
        Assert.Equal("3/a\nb", GameConfig.GetString("score", 3, @"a\nb"));
        Assert.Equal(["", @"a\qb"], [GameConfig.GetString("score", 3), GameConfig.GetString("escape")]);
        Assert.Equal(2, game.TakeErrors().Length);
    }

    [Fact]
    public void A_text_that_cant_be_read_or_filled_in_is_named_once_however_often_a_page_asks_for_it()
    {
        using var game = WithEnglish(("open", "Level {0"), ("beyond", "Level {1}"), ("plain", "{ and } alone"), ("escape", @"a\qb"));

        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(["", ""], [GameConfig.GetString("open", 1), GameConfig.GetString("beyond", 1)]);
            Assert.Equal(@"a\qb", GameConfig.GetString("escape"));
        }

        Assert.Equal("{ and } alone", GameConfig.GetString("plain"));
        // "plain" is named before "beyond" although it is asked for last: faults visible in the
        // file come first, in file order, while a missing value shows only when a text is filled
        // in.
        Assert.Equal(
            [
                "Config/Language/strings_ENG.xml:1: \"open\" has a brace that belongs to no placeholder such as {0}",
                "Config/Language/strings_ENG.xml:1: \"plain\" has a brace that belongs to no placeholder such as {0}",
                "Config/Language/strings_ENG.xml:1: \"escape\" has an escape that can't be read: it ends at character 3",
                "The text \"beyond\" can't be filled in with the 1 values it is given: "
                    + "Index (zero based) must be greater than or equal to zero and less than the size of the argument list.",
            ],
            game.TakeErrors());
    }

    /// <summary>A language lacks a line; where it is also damaged, what it lacks is left to follow from the damage.</summary>
    [Theory]
    [InlineData(false, "Config/Language/strings_CHS.xml:{0}: \"Main.Start\" is missing in ZHT")]
    [InlineData(true, "Config/Language/strings_ZHT.xml:{1}: the tag is not closed: a \"<\" comes before its \">\"")]
    public void A_text_the_played_language_lacks_is_named_once_at_the_line_of_another_that_has_it(
        bool isDamaged, string fault)
    {
        const string Played = "Config/Language/strings_ZHT", Other = "Config/Language/strings_CHS";
        var lines = Headless.Content.ReadText(Played + ".xml")!.Split('\n');
        int lacking = LineOf("Main.Start", Other), damaged = LineOf("CoinLack.text", Played);
        // The line is blanked rather than removed, so the numbers of the lines after it still
        // hold.
        lines[LineOf("Main.Start", Played) - 1] = "";
        if (isDamaged)
            lines[damaged - 1] = lines[damaged - 1].Replace("/>", "");
        var setup = new Setup { Language = ELangType.ZHT }.WithFile(Played, string.Join('\n', lines));
        using var game = Headless.Bare(setup.WithSetting(MainObj.CHECK_CONTENT, "true"));

        game.Launch();

        Assert.Equal([string.Format(fault, lacking, damaged)], game.TakeErrors());

        // The quotes keep a longer id from matching. Numbers start at 1, and an id that isn't
        // found gives 0.
        static int LineOf(string id, string file) =>
            Array.FindIndex(Headless.Content.ReadText(file + ".xml")!.Split('\n'), line => line.Contains($"\"{id}\"")) + 1;
    }
}
