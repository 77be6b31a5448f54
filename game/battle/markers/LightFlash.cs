namespace Redoubt;

/// <summary>A lamp that stutters twice and then burns for a while, over and over.</summary>
public sealed class LightFlash : SpriteFlash
{
    const float DIM = 0.2f;

    static readonly Wait BLINK = Wait.Seconds(0.05f);

    static readonly (float Alpha, Wait Time)[] RHYTHM =
        [(DIM, BLINK), (1, BLINK), (DIM, BLINK), (1, BLINK), (DIM, BLINK), (1, Wait.Seconds(1.2f)), (DIM, Wait.Seconds(0.1f))];

    protected override IEnumerator CorFlash()
    {
        // Each lamp starts at a moment of its own, so that they don't blink together.
        yield return Wait.Seconds(Chance.Value + 0.05f);
        while (true)
        {
            foreach ((float alpha, Wait time) in RHYTHM)
            {
                pAlpha = alpha;
                yield return time;
            }
        }
    }
}
