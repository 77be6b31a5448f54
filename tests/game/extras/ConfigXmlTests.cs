/*
 * Tests the ConfigXml cursor reader on a small in-memory document: moving between nodes,
 * converting values, and failing on missing nodes or files. It also checks GameTextCollector,
 * whose texts must come out the same whether loaded by TextSystem or through ConfigXml. Each test
 * gets a new headless game and reader, and TakeErrors collects the errors that the failures log.
 */
namespace Redoubt.Tests;

public sealed class ConfigXmlTests : IDisposable
{
    /// <summary>
    /// The odd values are deliberate cases: an empty list item, a hexadecimal number, a list split
    /// by semicolons, and a number with line breaks around it.
    /// </summary>
    const string Depot = """
        <depot owner="Marlow">
          <crate ids="1,,3" weight="0x10"><lid>7</lid></crate>
          <cart at="1,2,3" loads="1.5;2"><wheel>
            4
          </wheel></cart>
        </depot>
        """;

    /// <summary>
    /// Must stay above _xml: fields are initialized in this order, and the reader needs the game
    /// that supplies "Depot".
    /// </summary>
    readonly Headless _game = Headless.Bare(new Setup().WithFile("Depot", Depot));
    readonly ConfigXml _xml = new("Depot");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_cursor_steps_along_in_and_out()
    {
        Assert.True(_xml.FindAndEnterNode("depot") && _xml.FindAndEnterNode("crate") && _xml.FindChildNode());
        Assert.Equal(("Marlow", "crate", "lid"), Cursor());

        // A search goes down only into the last sibling, and one that fails moves nothing.
        Assert.False(_xml.FindNode("lid"));
        Assert.Equal(("Marlow", "crate", "lid"), Cursor());
        // The wheel is found because its cart is the last sibling; the lid, inside the crate
        // before it, was not.
        Assert.True(_xml.FindNode("wheel") && _xml.OutNode());
        Assert.Equal(("Marlow", "cart", "wheel"), Cursor());

        Assert.True(_xml.ResetCPFindNode("crate"));
        Assert.False(_xml.FindAndEnterNode("key"));
        Assert.Equal(("", "depot", "crate"), Cursor());
        // One error in all: the failed FindNode("lid") above logged nothing.
        Assert.Contains("Can't found node-key", Assert.Single(_game.TakeErrors()));

        (string, string, string) Cursor() => (_xml.GetParentAttrib("owner"), _xml.GetNodeName(), _xml.GetChildNodeName());
    }

    [Fact]
    public void Values_are_converted_or_default_and_never_written()
    {
        Assert.True(_xml.FindNode("crate") && _xml.FindChildNode("lid"));
        Assert.False(_xml.SetAttrib_Int("weight", 1) || _xml.SetChildData_Int(1));
        // The weight still reads 16, from 0x10, after the refused write; the missing "no" gives
        // the default of 5.
        Assert.Equal((16, 7L, 5u), (_xml.GetAttrib_Int("weight"), _xml.GetChildData_Int64(), _xml.GetChildAttrib_UInt("no", 5)));
        // The empty item between the commas becomes 0 and keeps its place.
        Assert.Equal([1, 0, 3], _xml.GetAttrib_IntArray("ids")!);
        Assert.Equal((null, Quaternion.Identity), (_xml.GetData_BoolArray(), _xml.GetAttrib_Quaternion("no")));

        _xml.FindNode("wheel");
        Assert.Equal(new Vector3(1, 2, 3), _xml.GetParentAttrib_Vector3("at"));
        Assert.Equal([1.5f, 2], _xml.GetParentAttrib_FloatArray("loads", 0, ';')!);
        // The line breaks around the 4 keep it from being converted, so the default comes back.
        Assert.Equal(-1, _xml.GetData_Int(-1));
        Assert.NotEmpty(_game.TakeErrors());
    }

    [Fact]
    public void A_missing_or_foreign_file_gives_only_the_built_in_texts()
    {
        var texts = new GameTextCollector();

        // The depot file opens well but has no Strings node, which is a different failure from the
        // missing file below.
        Assert.False(texts.LoadConfig_Merge(_xml, "ENG"));
        Assert.False(_xml.Open("Nowhere", false) || _xml.FindNode() || texts.LoadConfig_Merge(_xml, "ENG"));

        Assert.Equal(6, texts.GetTextDict().Count);
        Assert.Collection(_game.TakeErrors(),
            error => Assert.Contains("can not find node: Strings", error), error => Assert.Contains("Nowhere", error));
    }

    // A straight apostrophe in a language file fails this: the tree reader ends a value there. Write ’.
    [Theory]
    [InlineData(ELangType.ENG), InlineData(ELangType.CHS), InlineData(ELangType.ZHT)]
    public void Both_readers_find_the_same_texts_in_the_language_files(ELangType language)
    {
        var system = TextSystem.instance;
        system.DoReload(language);
        var scanned = system.pGameText.GetTextDict().ToList();
        // Emptied first, or texts left from the reload would hide any that the second reader
        // misses.
        system.pGameText.ClearData();

        Assert.True(system.pGameText.LoadConfig_Merge(new ConfigXml(system.GAME_TEXT_CONFIG_PATH), language.ToString()));

        // Compared as lists, so the order of the texts must agree as well.
        Assert.Equal(scanned, system.pGameText.GetTextDict().ToList());
    }
}
