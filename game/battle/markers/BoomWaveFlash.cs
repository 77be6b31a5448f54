namespace Redoubt;

/// <summary>A shock wave's ring, which lights up and then widens as it fades.</summary>
public sealed class BoomWaveFlash : SpriteFlash
{
    protected override IEnumerator CorFlash()
    {
        float alpha = 0;
        for (float time = 0; time < 1; time += Time.Delta)
        {
            // The steps are sized for a frame at full speed; a pause must not let the ring run on.
            bool rising = time < 0.2f;
            pAlpha = alpha += (rising ? 0.05f : -0.02f) * Time.Scale;
            if (!rising)
                Grow(0.03f * Time.Scale);
            yield return null;
        }

        pAlpha = 0;
    }
}
