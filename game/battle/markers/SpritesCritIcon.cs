/*
 * Waits unseen at zero width and height, then swells while brightening and shrinks a little while
 * fading.
 */
namespace Redoubt;

/// <summary>An echo of the critical badge that bursts outwards and is gone.</summary>
public sealed class SpritesCritIcon : SpriteFlash
{
    /// <summary>
    /// Carries over between phases unclamped: six steps reach 1.2, though pAlpha draws 1.
    /// </summary>
    float m_Alpha;

    protected override IEnumerator CorFlash()
    {
        Placement.LocalScale = Vector3.UnitZ;
        yield return Wait.RealSeconds(0.35f);
        yield return Phase(growth: 0.6f, fade: 0.2f);
        yield return Phase(growth: -0.1f, fade: -0.2f);
        pAlpha = 0;
    }

    IEnumerator Phase(float growth, float fade)
    {
        for (float time = 0; time < 0.1f && !GameMgr.instance.m_Pause; time += Time.Delta)
        {
            Grow(growth);
            pAlpha = m_Alpha += fade;
            yield return null;
        }
    }
}
