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

        Assert.Equal(["b", "a"], TextSystem.instance.pGameText.GetTextDict().Keys.Skip(6));
        Assert.Equal(["one", "Retry", ""], new[] { "b", "UIPCheckUpdate.T2", "missing" }.Select(GameConfig.GetString));
        string repeated = "Config/Language/strings_ENG.xml:1: \"b\" is already on line 1";
        Assert.Equal([repeated, "There is no text \"missing\"."], game.TakeErrors());
    }

    [Theory]
    [InlineData(@"a\nb", "a\nb"), InlineData(@"a\\", @"a\"), InlineData(@"a\", "a")]
    [InlineData(@"\x41\u91d1\101\ci\e\!", "A金A\t\e!")]
    public void Escapes_are_expanded(string written, string shown)
    {
        using var game = WithEnglish(("id", written));

        Assert.Equal(shown, GameConfig.GetString("id"));
    }

    [Fact]
    public void A_bad_text_is_logged_and_never_raises()
    {
        using var game = WithEnglish(("score", "{0}/{1}"), ("escape", @"a\qb"));

        Assert.Equal("3/a\nb", GameConfig.GetString("score", 3, @"a\nb"));
        Assert.Equal(["", @"a\qb"], [GameConfig.GetString("score", 3), GameConfig.GetString("escape")]);
        Assert.Equal(2, game.TakeErrors().Length);
    }
}
