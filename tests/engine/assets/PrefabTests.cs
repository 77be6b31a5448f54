/*
 * Tests how prefab XML becomes live objects and how faults in it are reported. The tests hand
 * small files to a Sandbox, whose world then serves Resources.Spawn for objects or
 * Resources.Prefab for the load alone. The sandbox must exist before either call, and disposing it
 * fails the test if errors were logged. The private Rig and Gear types are what the XML fills in,
 * and Rig notes at its wake what it could already see.
 */
namespace Redoubt.Tests;

public class PrefabTests
{
    /// <summary>
    /// The Rig element must stay on the third line, since the fault tests expect "Cart.xml:3". The
    /// names in lead, wheels and wheel refer to the child objects declared below it, and "n{1..3}"
    /// expands to n1, n2 and n3.
    /// </summary>
    const string Cart = """
        <Object>
          <Param name="load" default="1"/>
          <Rig load="$(load)" lead="Front" wheels="Front Back" labels="n{1..3}">
            <gears><Item ratio="2" wheel="Back"/></gears>
          </Rig>
          <Object name="Front" position="1,0"/>
          <Object name="Back" position="-1,0"/>
        </Object>
        """;

    [Fact]
    public void A_copy_of_a_live_object_wakes_whole_and_points_into_itself()
    {
        using var box = new Sandbox(("Cart", Cart));
        var original = Resources.Spawn("Cart")!.Require<Rig>();
        var outsider = new SceneObject("outsider");
        (original.Load, original.Friend, original.Mileage) = (7, outsider, 100);

        // Load is copied as it stands now (7, not the file's 1), while the transient Mileage falls
        // back to 0. LeadAtWake proves that the references were already set when the copy woke.
        var copy = original.Owner.Copy().Require<Rig>();

        Assert.Equal((7, 0, "Cart/Front"), (copy.Load, copy.Mileage, copy.LeadAtWake));
        Assert.Equal(["n1", "n2", "n3"], copy.Labels);
        Assert.Equal(copy.Placement.Children.ToArray(), copy.Wheels);
        Assert.Same(copy.Owner.Find("Back"), copy.Gears[0].Wheel);
        Assert.Same(original.Owner.Find("Back"), original.Gears[0].Wheel);
        // Friend lies outside the copied tree, so the copy keeps the same object, whereas
        // references into the tree were turned to the copy's own children.
        Assert.Same(outsider, copy.Friend);
    }

    [Fact]
    public void An_include_takes_arguments_overrides_and_further_children()
    {
        using var box = new Sandbox(("Cart", Cart), ("Wagon", """
            <Include prefab="Cart" load="5">
              <Rig lead="Horse" friend="@Cart"/>
              <Override path="Back" position="-3,0" active="false"/>
              <SpriteRenderer name="Horse" position="4,0" order="2"/>
            </Include>
            """));

        var wagon = Resources.Spawn("Wagon")!;

        // A single Rig shows that the Rig element inside the include changed the one from Cart and
        // added no second.
        var rig = Assert.Single(wagon.GetAll<Rig>());
        Assert.Equal((5, "Wagon/Horse", 2), (rig.Load, rig.LeadAtWake, rig.Lead!.Require<SpriteRenderer>().Order));
        Assert.Equal((-3f, false), (rig.Wheels[1].Position.X, rig.Wheels[1].Owner.IsActive));
        Assert.Equal((1, false), (rig.Friend!.Require<Rig>().Load, rig.Friend.IsActive));
    }

    /// <summary>
    /// The parent spans -200 to 200 across and -100 to 100 up. Margins run left, top, right,
    /// bottom, so the first case is 400 - 10 - 30 = 360 wide and starts at -100 + 40 = -60 in
    /// height. In the last, the corner (200,-100) moved by (-30,20) is the centre (170,-80), and
    /// half the size less gives (150,-90).
    /// </summary>
    [Theory]
    [InlineData("""anchor="fill" margin="10,20,30,40" """, -190, -60, 360, 140)]
    [InlineData("""anchor="fill-top" pivot="top" size="0,50" margin="10" """, -190, 50, 380, 50)]
    [InlineData("""anchor="bottom-right" position="-30,20" size="40,20" """, 150, -90, 40, 20)]
    public void Anchors_place_a_widget_in_its_parent(string attributes, float x, float y, float width, float height)
    {
        using var box = new Sandbox(("Panel", $"""<Widget size="400,200"><Widget name="Inner" {attributes}/></Widget>"""));

        var inner = Resources.Spawn("Panel")!.Find("Inner")!.UI;

        Assert.Equal(new Rect(x, y, width, height), inner.Rect.Transformed(inner.Matrix));
    }

    /// <summary>
    /// The faulty element is always the second line of Broken.xml, and the fault must start there
    /// even if the value only fails deeper, in Cart or through Trailer. 1e39 is refused because it
    /// is beyond the range of a float.
    /// </summary>
    [Theory]
    [InlineData("""<Rig colour="1"/>""", "colour")]
    [InlineData("""<Rig load="heavy"/>""", "heavy")]
    [InlineData("""<Rig load="$(weight)"/>""", "weight")]
    [InlineData("""<Rig lead="Nobody"/>""", "Nobody")]
    [InlineData("""<Rigging/>""", "Rigging")]
    [InlineData("""<Object size="1,1"/>""", "widget")]
    [InlineData("""<Include prefab="Cart" weight="1"/>""", "weight")]
    [InlineData("""<Include prefab="Boat"/>""", "Boat")]
    [InlineData("""<Override path="Sail"/>""", "Sail")]
    [InlineData("""<Rig load=1/>""", "token")]
    [InlineData("""<Include prefab="Cart" load="heavy"/>""", "\"load\" doesn't fit where Cart.xml:3 uses it")]
    [InlineData("""<Include prefab="Trailer" load="heavy"/>""", "\"load\" doesn't fit where Cart.xml:3 uses it")]
    [InlineData("""<Object position="NaN,0"/>""", "\"NaN\" is not a number")]
    [InlineData("""<Object scale="1e39"/>""", "\"1e39\" is not a number")]
    [InlineData("""<Particles alpha="0:1 1:-Infinity"/>""", "\"-Infinity\" is not a number")]
    public void A_fault_names_its_file_and_line(string line, string culprit)
    {
        const string Trailer = """<Object><Param name="load"/><Include prefab="Cart" load="$(load)"/></Object>""";
        using var box = new Sandbox(("Cart", Cart), ("Trailer", Trailer), ("Broken", $"<Object>\n{line}\n</Object>"));

        var fault = Assert.Throws<ContentException>(() => Resources.Prefab("Broken"));

        Assert.StartsWith("Broken.xml:2:", fault.Message);
        Assert.Contains(culprit, fault.Message);
    }

    [Fact]
    public void A_document_type_whose_entities_swell_past_the_parsers_limit_is_named_as_that_not_as_an_empty_file()
    {
        // Seven levels of twenty references turn the five letters of e0 into 5 × 20^7 = 6.4
        // billion characters, from a file of a few lines.
        string entities = string.Concat(Enumerable.Range(1, 7).Select(level =>
            $"<!ENTITY e{level} \"{string.Concat(Enumerable.Repeat($"&e{level - 1};", 20))}\">\n"));
        using var box = new Sandbox(("Bomb", $"<!DOCTYPE Object [\n<!ENTITY e0 \"swell\">\n{entities}]>\n<Object name=\"&e7;\"/>"));

        var fault = Assert.Throws<ContentException>(() => Resources.Prefab("Bomb"));

        Assert.Equal("Bomb.xml: The input document has exceeded a limit set by MaxCharactersFromEntities.", fault.Message);
    }

    [Fact]
    public void A_loop_of_includes_is_one_fault_at_the_include_that_closes_it_and_not_a_hang()
    {
        using var box = new Sandbox(
            ("Snake", "<Object>\n<Include prefab=\"Snake\"/>\n</Object>"),
            ("Head", "<Object>\n<Include prefab=\"Tail\"/>\n</Object>"),
            ("Tail", "<Object>\n<Object name=\"Tip\">\n<Include prefab=\"Head\"/>\n</Object>\n</Object>"));

        Assert.Equal("Snake.xml:2: \"Snake\" is included within itself",
            Assert.Throws<ContentException>(() => Resources.Prefab("Snake")).Message);
        var loop = Assert.Throws<ContentException>(() => Resources.Prefab("Head"));
        Assert.Equal("Tail.xml:3: \"Head\" is included within itself", loop.Message);
        // The very same exception comes back for Tail, so the fault was kept from the first load.
        // A fresh load starting at Tail would have met the loop in Head.xml instead.
        Assert.Same(loop, Assert.Throws<ContentException>(() => Resources.Prefab("Tail")));
    }

    /// <summary>Each file is shallow, but the chain of includes nests deeper than a reader may recurse.</summary>
    [Fact]
    public void Nesting_is_limited_through_the_includes_too()
    {
        // Four objects a file make the include in Link24 the first element past the limit: 24 × 4
        // + 4 = 100 objects are open around it. It stands on the second line, which the expected
        // message names.
        const string Five = "<Object><Object><Object><Object>\n<Include prefab=\"Link{0}\"/>\n</Object></Object></Object></Object>";
        using var box = new Sandbox([.. Enumerable.Range(0, 30).Select(i => ($"Link{i}", string.Format(Five, i + 1))),
            ("Link30", "<Object/>")]);

        var fault = Assert.Throws<ContentException>(() => Resources.Prefab("Link0"));

        Assert.Equal("Link24.xml:2: the elements are nested more than 100 deep, counted through the includes", fault.Message);
    }

    sealed class Rig : Component
    {
        public int Load { get; set; }
        public SceneObject? Lead { get; set; }
        public SceneObject? Friend { get; set; }
        public Placement[] Wheels { get; set; } = [];
        public List<string> Labels { get; set; } = [];
        public List<Gear> Gears { get; set; } = [];
        [Transient] public int Mileage { get; set; }
        public string? LeadAtWake { get; private set; }

        /// <summary>
        /// Records the lead's path at the moment of waking, or null if the lead is missing or
        /// inactive then, so that a test can tell whether references were ready in time.
        /// </summary>
        protected override void Wake() => LeadAtWake = Lead is { IsActive: true } ? Lead.ToString() : null;
    }

    /// <summary>
    /// Not a component but plain data, filled from an Item element; its Wheel must still be
    /// resolved and copied like a component's reference.
    /// </summary>
    [PrefabData]
    sealed class Gear
    {
        public float Ratio { get; set; }
        public SceneObject? Wheel { get; set; }
    }
}
