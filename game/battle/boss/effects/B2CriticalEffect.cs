/*
 * Plays a burst once and then destroys its own object. FirstFrame starts CorBurst, which hides all
 * but m_SpriteRenderer, brings in the rest in two steps a few frames apart, and fades the clouds
 * at the end. The tweens run beside the routine, so its waits must be long enough for them.
 */
namespace Redoubt;

/// <summary>The burst of boss 2's gas shell: a flash, then clouds that swell and thin away.</summary>
public sealed class B2CriticalEffect : Component
{
    public SpriteRenderer m_SpriteRenderer = null!;
    public SpriteRenderer m_SpriteRenderer0 = null!;
    public SpriteRenderer m_SpriteRenderer1 = null!;
    public SpriteRenderer m_SpriteRenderer2 = null!;
    public SpriteRenderer m_SpriteRenderer3 = null!;
    public SpriteRenderer m_SpriteRenderer4 = null!;
    public SpriteRenderer m_SpriteRenderer5 = null!;
    public SpriteRenderer m_SpriteRenderer6 = null!;

    protected override void FirstFrame() => StartRoutine(CorBurst());

    IEnumerator CorBurst()
    {
        SpriteRenderer[] clouds =
            [m_SpriteRenderer1, m_SpriteRenderer2, m_SpriteRenderer3, m_SpriteRenderer4, m_SpriteRenderer5, m_SpriteRenderer6];
        m_SpriteRenderer0.Owner.SetActive(false);
        foreach (var cloud in clouds)
            cloud.Owner.SetActive(false);
        yield return Frames(2);

        m_SpriteRenderer0.Owner.SetActive(true);
        m_SpriteRenderer0.TweenFade(0, 1);
        m_SpriteRenderer.TweenFade(0, 1);
        Swell(clouds[0]);
        yield return Frames(3);

        foreach (var cloud in clouds[1..])
            Swell(cloud);
        yield return Wait.Seconds(1);

        foreach (var cloud in clouds)
            cloud.TweenFade(0, 1);
        // Longer than the 1 second fade, so the clouds are gone from sight before the object is
        // destroyed.
        yield return Wait.Seconds(1.5f);
        Owner.Destroy();
    }

    static void Swell(SpriteRenderer cloud)
    {
        cloud.Owner.SetActive(true);
        // Starts from clear and rises to half opacity, while the size doubles from whatever the
        // prefab gave: a scale of 0.5 ends at 1.
        cloud.Color = cloud.Color.WithAlpha(0);
        cloud.TweenFade(0.5f, 0.3f);
        cloud.Placement.TweenScale(cloud.Placement.LocalScale * 2, 1);
    }

    static IEnumerator Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
            yield return null;
    }
}
