namespace Redoubt;

/// <summary>A lamp that stutters twice and then burns for a while, over and over.</summary>
public sealed class LightFlash : SpriteFlash
{
    const float DIM = 0.2f;

    static readonly (float Alpha, float Seconds)[] RHYTHM =
        [(DIM, 0.05f), (1, 0.05f), (DIM, 0.05f), (1, 0.05f), (DIM, 0.05f), (1, 1.2f), (DIM, 0.1f)];

    protected override IEnumerator CorFlash()
    {
        // Each lamp starts at a moment of its own, so that they don't blink together.
        yield return Wait.Seconds(Chance.Value + 0.05f);
        while (true)
        {
            foreach ((float alpha, float seconds) in RHYTHM)
            {
                pAlpha = alpha;
                yield return Wait.Seconds(seconds);
            }
        }
    }
}
