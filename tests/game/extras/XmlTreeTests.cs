/*
 * Pins down how the XML parser reads well-formed and sloppy markup, and how paths find values in
 * the tree it builds. A path alternates element names with indices among elements of that name,
 * and ends in _text, _name or an attribute marked with @. The parser also fills the container node
 * it is given, which one test compares with the tree.
 */
namespace Redoubt.Tests;

public class XmlTreeTests
{
    static XMLNode Parse(string xml) => new XMLParser().Parse(xml, new CGXMLNode());

    [Theory]
    [InlineData("<a> x <b /> y </a>", "a>0>_text", " x  y ")]
    [InlineData("<a><b/><c /></a>", "a>0>b/>0>c>0>_name", "c")]
    [InlineData("<a><b n='1'/><b n='2' n='3'/></a>", "a>0>b>1>@n", "3")]
    [InlineData("<a n=\"it's\">", "a>0>@n", "it")]
    [InlineData("<a n='<!/><?'/>", "a>0>@n", "<!/><?")]
    [InlineData("<a n ='1'/>", "a>0>@n", "1"), InlineData("<a n= '1'/>", "a>0>@n", "")]
    [InlineData("<a b c='1'/>", "a>0>@b", "1"), InlineData("<a n>", "a>0>@n", "")]
    [InlineData("<a>&lt;<![CDATA[<b>]]><!-- <c> -->x<?y?></a>", "a>0>_text", "&lt;<b>x")]
    [InlineData("<a>x<!-->y<?>z</other>", "a>0>_text>rest", "xyz")]
    [InlineData("<?xml?>\n<a></a>lost", "_text", "\n"), InlineData("", "_name", null)]
    [InlineData("<!DOCTYPE a><a></a>", "a", null), InlineData("<a>x<![CDATA[", "a>0>_text", "")]
    [InlineData("<a n='1'>x<>y< n='2'/>z</a>", "a>0>_text", "xyz"), InlineData("<a n='1'>< n='2'/></a>", "a>0>@n", "1")]
    [InlineData("</x></y><a></a></a><b>x</b>", "b>0>_text", "x")]
    public void A_path_finds_what_was_read(string xml, string path, string? value) =>
        Assert.Equal(value, Parse(xml).GetValue(path));

    [Fact]
    public void A_bare_attribute_is_true_and_no_text()
    {
        var container = new CGXMLNode();
        var map = new XMLParser().Parse("<a flag />", container).GetNode("a>0")!;

        Assert.Equal((true, ""), (map["@flag"], container.GetLastChildNode()!.GetAttribute("flag")));
    }

    /// <summary>
    /// Markup before the first text and after the last is dropped; between two texts it stays as
    /// written.
    /// </summary>
    [Fact]
    public void The_other_parse_keeps_the_markup_in_the_midst_of_a_text() =>
        Assert.Equal("x<!--b-->y", new XMLParser().ParseForTest("<a><!--a-->x<!--b-->y<?c?></a>", new()).GetValue("a>0>_text"));

    [Fact]
    public void Reserved_names_and_bad_indices_are_errors()
    {
        // The tree keeps an element's name under _name, so a child element of that name clashes
        // with it.
        Assert.Throws<InvalidCastException>(() => Parse("<a><_name /></a>"));
        Assert.Throws<FormatException>(() => Parse("<a />").GetNode("a>first"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Parse("<a />").GetNode("a>1"));
    }
}
