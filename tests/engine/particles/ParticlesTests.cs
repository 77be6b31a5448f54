namespace Redoubt.Tests;

public class ParticlesTests
{
    /// <summary>However much an effect asks for, no more than its most at once are ever made, and a frame ends.</summary>
    [Theory(Timeout = 60_000)]
    [InlineData("""burst="2000000000" duration="0.1" loop="true" """)]
    [InlineData("""rate="1e30" """)]
    [InlineData("""rate="100" lifetime="1e30" prewarm="true" """)]
    [InlineData("""burst="2000000000" rate="2e9" lifetime="3e9" maxCount="2000000000" """)]
    public Task An_emitter_that_asks_for_too_many_makes_its_most_and_goes_on(string settings) => Task.Run(() =>
    {
        using var box = new Sandbox(("Puff", $"""<Particles {settings}/>"""));
        var puff = Resources.Spawn("Puff")!.Require<Particles>();

        box.Step(3);

        Assert.InRange(puff.Count, 1, Math.Min(puff.MaxCount, 1 << 16));
    });
}
