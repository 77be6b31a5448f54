/*
 * Feeds short and generated texts to SimpleXml and checks the nodes it keeps, the faults it names
 * and the steps it takes. A test parses a text, then asks for attributes by node index and name,
 * or reads pFaults, whose messages begin with the file name and line. The reader takes a narrow
 * subset of XML, so the tests fix both what it reads and how it recovers from a tag that was left
 * open. The tests with thousands of open rows also bound stack use or pSteps, so a change that is
 * right on small texts can still fail there.
 */
namespace Redoubt.Tests;

public class SimpleXmlTests
{
    /// <summary>Each node as its x and y, with "-" for an attribute that it lacks.</summary>
    static string Scan(string text)
    {
        // Elements without attributes do not become nodes, so a root such as <r> takes no index
        // and the first row is node 0.
        var xml = new SimpleXml();
        xml.ParseText(text);
        return string.Join(' ', Enumerable.Range(0, xml.GetNodeCount())
            .Select(i => $"({xml.GetAttrib_String(i, "x", "-")},{xml.GetAttrib_String(i, "y", "-")})"));
    }

    /// <summary>
    /// Instructions are found even inside comments: in the third case "&lt;? --&gt; ?&gt;" goes
    /// first, and the comment runs on to the second "--&gt;". "&lt;!--&gt;" closes itself, or the
    /// fifth element would be hidden. A doctype hides all that follows. A value starts at the next
    /// double quote, so y='2' z="3" gives y the 3. Entities stay as written, CDATA is unwrapped
    /// when it is the whole value, and a "&gt;" in a plain value ends the tag.
    /// </summary>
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
    public void Random_input_raises_nothing_and_whatever_is_dropped_is_a_fault()
    {
        // The last two pieces open a value for x, and close one to begin another x, so that random
        // joins often make a repeated attribute.
        string[] pieces =
            ["<", ">", "/", " ", "=", "\"", "x", "<?", "?>", "<!", "--", "<![CDATA[", "]]>", "\n", "<a x=\"", "\" x=\""];
        // The fixed seed gives the same texts on each run, so a failure can be repeated.
        var random = new Random(1);
        int repeated = 0;
        for (int run = 0; run < 20_000; run++)
        {
            // Every fourth text is 200 characters with codes 0 to 255; the others join 0 to 29
            // pieces, so empty text occurs too.
            string text = run % 4 == 0
                ? string.Concat(Enumerable.Range(0, 200).Select(_ => (char)random.Next(256)))
                : string.Concat(random.GetItems(pieces, random.Next(30)));
            var xml = new SimpleXml();
            xml.ParseText(text, "t.xml");

            int lines = text.Count(c => c == '\n') + 1;
            Assert.All(xml.pFaults, fault => Assert.InRange(fault.Line, 1, lines));
            repeated += xml.pFaults.Count(fault => fault.Message.EndsWith("is written twice"));
        }

        // Guards the test itself: without one repeated attribute the random texts would not have
        // reached that check.
        Assert.NotEqual(0, repeated);
    }

    [Theory]
    [InlineData("<a x=\"1\"/>\n<a x=\"1\" x=\"2\"/>", "t.xml:2: \"x\" is written twice")]
    [InlineData("<a x=\"1\"\n<a x=\"2\"/>", "t.xml:1: the tag is not closed: a \"<\" comes before its \">\"")]
    [InlineData("\n<a x=\"1\"", "t.xml:2: the tag is never closed with \">\"")]
    [InlineData("<a x=\"1/>\n", "t.xml:1: the value of \"x\" has no closing quote")]
    [InlineData("<a x=1/>", "t.xml:1: \"x\" has no value in double quotes")]
    [InlineData("<a x=\"1\" y/>", "t.xml:1: \"y\" has no \"=\" and value")]
    [InlineData("<a x=\"1\"\n   y=\"2\"/>", "t.xml:2: \"y\" is not read: keep an element's attributes on one line")]
    [InlineData("<a\nx=\"1\"/>", "t.xml:1: the element is not read: a space must follow its name")]
    [InlineData("<a x=\"1\" y='2' z=\"3\"/>", "t.xml:1: the value of \"y\" does not begin with a double quote")]
    [InlineData("<a x=2\" y=\"3\"/>", "t.xml:1: the value of \"x\" does not begin with a double quote")]
    [InlineData("<a x=2\"/>", "t.xml:1: the value of \"x\" does not begin with a double quote")]
    [InlineData("<a x=\"1\" nme y=\"2\"/>", "t.xml:1: \"nme\" has no \"=\" and value")]
    [InlineData("<a x=\"1\" =\"2\"/>", "t.xml:1: a value has no name before its \"=\"")]
    [InlineData("<r>\n<!-- rows\n<a x=\"1\"/>",
        "t.xml:2: the comment is never closed with \"-->\", and hides the rest of the file")]
    [InlineData("<r>\n<![CDATA[\n<a x=\"1\"/>",
        "t.xml:2: the CDATA section is never closed with \"]]>\", and hides the rest of the file")]
    [InlineData("<r>\n<?xml\n<a x=\"1\"/>",
        "t.xml:2: the instruction is never closed with \"?>\", and hides the rest of the file")]
    [InlineData("<r>\n<!-- rows ->\n<a x=\"1\"/>\n<!-- more -->",
        "t.xml:2: the comment is not closed with \"-->\" before the next one begins")]
    public void What_falls_outside_the_subset_is_a_fault_at_its_line(string text, string fault)
    {
        var xml = new SimpleXml();
        xml.ParseText(text, "t.xml");

        // One mistake must give one fault: the stray quote after x=2 or the row hidden by an open
        // comment may not add a second.
        Assert.Equal(fault, Assert.Single(xml.pFaults).Message);
    }

    [Fact]
    public void An_element_after_one_left_open_is_read_all_the_same()
    {
        var xml = new SimpleXml();
        xml.ParseText("<r>\n  <a x=\"1\"\n  <a x=\"2\" y=\"3\"/>\n  <a x=\"4\"/>\n</r>", "t.xml");

        Assert.Equal([("1", 2), ("2", 3), ("4", 4)],
            Enumerable.Range(0, xml.GetNodeCount()).Select(i => (xml.GetAttrib_String(i, "x", ""), xml.GetLine(i, "x"))));
        Assert.Equal("3", xml.GetAttrib_String(1, "y", ""));
    }

    [Fact]
    public void Rows_left_open_one_after_another_are_each_read_and_named_however_many_there_are()
    {
        // Every row lost its "/>" but the last: each is left open inside the one before it. Read on a thread with a small
        // stack, as a far longer file would be on any.
        const int Rows = 4000;
        var xml = new SimpleXml();
        // Row i is on line i, because each piece ends with its line break; the lone "/>" closes
        // only the last row.
        string text = string.Concat(Enumerable.Range(1, Rows).Select(i => $"<a x=\"{i}\"\n")) + "/>";
        // 256 << 10 is 262144 bytes, about 65 for each of 4000 rows, too little for a reader that
        // calls itself once per open row. Such an overflow would end the whole test process, not
        // just fail this test.
        var reader = new Thread(() => xml.ParseText(text, "t.xml"), maxStackSize: 256 << 10);
        reader.Start();
        // The node list and faults are filled on the other thread, so they may be read only after
        // it has ended.
        reader.Join();

        Assert.Equal(Rows, xml.GetNodeCount());
        Assert.Equal(("1", 1), (xml.GetAttrib_String(0, "x", ""), xml.GetLine(0, "x")));
        Assert.Equal(($"{Rows}", Rows), (xml.GetAttrib_String(Rows - 1, "x", ""), xml.GetLine(Rows - 1, "x")));
        Assert.Equal(Rows - 1, xml.pFaults.Count(fault => fault.Message.EndsWith("a \"<\" comes before its \">\"")));
    }

    /// <summary>
    /// The number after each row is how many rows end up properly closed: 1 when the final "/&gt;"
    /// closes the last row, 0 when markup inside the row has already cut it off.
    /// </summary>
    [Theory]
    [InlineData("  <row id=\"{0}\" name=\"row {0}\"\n", 1)]
    [InlineData("  <row id=\"{0}\" name=\"row {0}\" <!-- the {0}th --> <!-- kept -->\n", 0)]
    [InlineData("  <row id=\"{0}\" name=\"<![CDATA[row {0}]]>\" <![CDATA[ ]]> <?note?>\n", 0)]
    [InlineData("  <row id=\"{0}\" name=\"row {0}\" <!-- the {0}th <!-- runs on -->\n", 0)]
    public void Rows_left_open_are_read_in_one_walk_through_the_file_whatever_markup_they_hold(string row, int closed)
    {
        // Each row is read inside the one before it; walking each to the closing again would take rows * length steps.
        const int Rows = 2000;
        string text = "<r>\n" + string.Concat(Enumerable.Range(1, Rows).Select(i => string.Format(row, i))) + "/>\n</r>";
        var xml = new SimpleXml();
        xml.ParseText(text, "t.xml");

        Assert.Equal(Rows, xml.GetNodeCount());
        Assert.Equal(($"{Rows}", $"row {Rows}", Rows + 1),
            (xml.GetAttrib_String(Rows - 1, "id", ""), xml.GetAttrib_String(Rows - 1, "name", ""), xml.GetLine(Rows - 1, "name")));
        // Markup in a tag is another tag's beginning, so the last row too is left open when it holds some.
        Assert.Equal(Rows - closed, xml.pFaults.Count(fault => fault.Message.EndsWith("a \"<\" comes before its \">\"")));
        // The first row's walk, one more through what the rows inside it have in common, and a search for instructions.
        Assert.InRange(xml.pSteps, 0, 3 * text.Length);
    }

    /// <summary>
    /// After the row come the closing text put at the end of the file, the note expected for the
    /// last row (null when it is not read), the number of rows without the fault, and the fault. A
    /// value that starts with "&lt;!" loses its "&lt;", while "&lt;?" stays whole.
    /// </summary>
    [Theory]
    [InlineData("  <row id=\"{0}\" note=\"<!--\"/>\n", "-->", "!--", 1, "the comment is not closed with \"-->\" before the next one begins")]
    [InlineData("  <row id=\"{0}\" note=\"<!\"/>\n", "-->", "!", 0, "a \"<\" comes before its \">\"")]
    [InlineData("  <row id=\"{0}\" note=\"<?\"/>\n", "?>", "<?", 0, "a \"<\" comes before its \">\"")]
    [InlineData("  <row id=\"{0}\" note=\"<!-- <? <![CDATA[ <!--\"/>\n", "?>-->", "!-- <? <![CDATA[ <!--", 0,
        "a \"<\" comes before its \">\"")]
    [InlineData("  <row id=\"{0}\" note=\"row {0}/>\n", "", null, 0, "the value of \"note\" has no closing quote")]
    public void Rows_whose_values_open_markup_that_closes_at_the_end_are_each_read_and_named_in_one_walk_through_the_file(
        string row, string end, string? note, int unnamed, string fault)
    {
        // The markup that a row's value opens hides the rows below from the walk through it, so each is read inside the
        // one before; walking each row on through the markup again would take rows * length steps.
        const int Rows = 2000;
        string text = "<r>\n" + string.Concat(Enumerable.Range(1, Rows).Select(i => string.Format(row, i))) + end + "\n</r>";
        var xml = new SimpleXml();
        xml.ParseText(text, "t.xml");

        Assert.Equal(Rows, xml.GetNodeCount());
        // The "-" fallback tells a note that was not read from one that is empty.
        Assert.Equal(($"{Rows}", note ?? "-", Rows + 1),
            (xml.GetAttrib_String(Rows - 1, "id", ""), xml.GetAttrib_String(Rows - 1, "note", "-"), xml.GetLine(Rows - 1, "id")));
        // Each row at its own line, but the last where a comment that runs on needs another row's opening.
        Assert.Equal(Enumerable.Range(2, Rows - unnamed),
            xml.pFaults.Where(named => named.Message.EndsWith(fault)).Select(named => named.Line).Order());
        // Walking from each of 2000 rows to the end would cover half the text on average, about
        // 1000 times its length, far above the limit of 3.
        Assert.InRange(xml.pSteps, 0, 3 * text.Length);
    }

    [Fact]
    public void A_row_left_open_is_named_at_its_own_line_for_an_attribute_that_only_a_later_row_has()
    {
        var xml = new SimpleXml();
        xml.ParseText("<r>\n<a x=\"1\"\n<a y=\"2\"/>\n</r>", "t.xml");

        Assert.Equal([2, 3], [xml.GetLine(0, "y"), xml.GetLine(1, "y")]);
    }

    [Fact]
    public void An_attribute_that_no_row_was_asked_for_is_a_fault_at_its_line_and_one_asked_of_any_row_is_known_to_all()
    {
        var xml = new SimpleXml();
        xml.ParseText("<r>\n  <a kind=\"1\" range=\"4\"/>\n  <a kind=\"2\" rage=\"5\" speed=\"2\" colour=\"red\"/>\n  <a kind=\"2\"\n speed=\"3\"/>\n</r>", "t.xml");

        // As a loader that reads "range" only for the second kind does.
        Assert.Empty(xml.UnaskedAttributes());
        for (int i = 0; i < xml.GetNodeCount(); i++)
        {
            if (xml.GetAttrib_Int(i, "kind", 0) == 2)
                xml.GetAttrib_Float(i, "range", 0);
            xml.GetAttrib_Float(i, "speed", 0);
        }

        // "rage" is one letter short of "range", a name that was asked for, so it gets a
        // suggestion; "colour" is near none of them.
        Assert.Equal(
        [
            "t.xml:3: \"rage\" is no attribute of this table; did you mean \"range\"?",
            "t.xml:3: \"colour\" is no attribute of this table",
        ], xml.UnaskedAttributes().Select(fault => fault.Message));
    }

    [Fact]
    public void A_missing_file_is_reported_only_on_request_and_tags_can_be_counted()
    {
        using var game = Headless.Bare(new Setup().WithFile("Empty", "").WithFile("Three", """<r><!--<b/>--><a x="1"/></r>"""));
        var xml = new SimpleXml();

        // An empty file that exists parses as true. Both missing files give false, and the flag
        // decides whether an error is logged, so only "Gone" appears below.
        Assert.Equal([true, false, false], [xml.Parse("Empty", true), xml.Parse("None", false), xml.Parse("Gone", true)]);
        xml.Parse_("Three");

        // The count takes <r>, <a> and </r> but not the <b/> in the comment. Parse_ only counts:
        // the node list stays empty.
        Assert.Equal(["node cnt:3"], game.Host.Warnings);
        Assert.StartsWith("!!Gone", Assert.Single(game.TakeErrors()));
        Assert.Equal(0, xml.GetNodeCount());
    }
}
