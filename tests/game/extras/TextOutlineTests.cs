/*
 * Checks that an outline is made of eight copies of its text, set around it and drawn behind it,
 * and that they take over later changes to the text, size, alignment, order and colour.
 */
namespace Redoubt.Tests;

public class TextOutlineTests
{
    [Fact]
    public void The_outline_rings_its_text_from_behind_and_follows_it()
    {
        using var game = Headless.Bare(new Setup().WithFile("Sign", """
            <Object><WorldText text="Halt" order="5"/><Text3DOutline distance="2" outlineColor="#ff000010"/></Object>
            """));
        var text = Resources.Spawn("Sign")!.Require<WorldText>();
        game.Step(2);

        (text.Text, text.Size, text.Align, text.Order) = ("Pass", 1, Alignment.Left, -3);
        text.Color = Color.White.WithAlpha(0.5f);
        game.Step();

        var copies = text.Owner.GetAllInChildren<WorldText>().Where(copy => copy != text).ToList();
        float[] steps = [-0.12f, 0, 0.12f];
        // Three steps each way make nine offsets; the centre is left out, as the text itself is
        // there. The ring runs by x and then y, the order into which the copies are sorted.
        var ring = steps.SelectMany(x => steps.Select(y => new Vector3(x, y, 0))).Where(offset => offset != Vector3.Zero);
        Assert.Equal(ring, copies.Select(copy => copy.Placement.LocalPosition).OrderBy(offset => (offset.X, offset.Y)));
        Assert.All(copies, copy => Assert.Equal(
            ("Pass", 1f, Alignment.Left, -4, new Color(1, 0, 0, 0.25f)),
            (copy.Text, copy.Size, copy.Align, copy.Order, copy.Color)));
    }
}
