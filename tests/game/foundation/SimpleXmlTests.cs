namespace Redoubt.Tests;

public class SimpleXmlTests
{
    /// <summary>Each node as its x and y, with "-" for an attribute that it lacks.</summary>
    static string Scan(string text)
    {
        var xml = new SimpleXml();
        xml.ParseText(text);
        return string.Join(' ', Enumerable.Range(0, xml.GetNodeCount())
            .Select(i => $"({xml.GetAttrib_String(i, "x", "-")},{xml.GetAttrib_String(i, "y", "-")})"));
    }

    [Theory]
    [InlineData("""<?xml version="1.0"?><r><a x="1" y="2"/>text<b x="3"></b></r>""", "(1,2) (3,-)")]
    [InlineData("""<a x="1"/><!-- <a x="2"/> --><?p <a x="3"/> ?><!--><![CDATA[<a x="4"/>]]><a x="5"/>""", "(1,-) (5,-)")]
    [InlineData("""<!-- <? --> ?> <a x="1"/> --><a x="2"/>""", "(2,-)")]
    [InlineData("""<!DOCTYPE r><a x="1"/>""", "")]
    [InlineData("""<a x="1" y='2' z="3"/>""", "(1,3)")]
    [InlineData("""<a   x = "a b"   y="" />""", "(a b,)")]
    [InlineData("""<a x="&amp;" y="<!-->b"/>""", "(&amp;,!-->b)")]
    [InlineData("""<a x="<![CDATA[<b>"q"</b>]]>" y="<![CDATA[]]>"/>""", """(<b>"q"</b>,)""")]
    [InlineData("""<a x="a<![CDATA[>]]>"/>""", "(a<![CDATA[>]]>,-)")]
    [InlineData("""<a x="1" y="a>b"/>""", "(1,-)")]
    [InlineData("<a\nx=\"1\"/><a\n x=\"2\"/><a x=\"3\"\n y=\"4\"/>", "(2,-) (3,-)")]
    [InlineData("""<a /><a ><a x="1"/><a x="2" """, "(1,-)")]
    public void Reads_its_subset_of_xml(string text, string nodes) => Assert.Equal(nodes, Scan(text));

    [Fact]
    public void Random_input_raises_nothing_but_the_repeated_attribute()
    {
        string[] pieces =
            ["<", ">", "/", " ", "=", "\"", "x", "<?", "?>", "<!", "--", "<![CDATA[", "]]>", "\n", "<a x=\"", "\" x=\""];
        var random = new Random(1);
        int repeated = 0;
        for (int run = 0; run < 20_000; run++)
        {
            string text = run % 4 == 0
                ? string.Concat(Enumerable.Range(0, 200).Select(_ => (char)random.Next(256)))
                : string.Concat(random.GetItems(pieces, random.Next(30)));
            if (Record.Exception(() => Scan(text)) is not { } e) continue;

            Assert.Contains("same key", Assert.IsType<ArgumentException>(e).Message);
            repeated++;
        }

        Assert.NotEqual(0, repeated);
    }

    [Fact]
    public void A_missing_file_is_reported_only_on_request_and_tags_can_be_counted()
    {
        using var game = Headless.Bare(new Setup().WithFile("Empty", "").WithFile("Three", """<r><!--<b/>--><a x="1"/></r>"""));
        var xml = new SimpleXml();

        Assert.Equal([true, false, false], [xml.Parse("Empty", true), xml.Parse("None", false), xml.Parse("Gone", true)]);
        xml.Parse_("Three");

        Assert.Equal(["node cnt:3"], game.Host.Warnings);
        Assert.StartsWith("!!Gone", Assert.Single(game.TakeErrors()));
        Assert.Equal(0, xml.GetNodeCount());
    }
}
