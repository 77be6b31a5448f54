namespace Redoubt;

/// <summary>The cross-hairs that pulse in front of the player while a boss charges.</summary>
public sealed class BeAimEffect : Component
{
    const float PULSE_SECONDS = 0.6f;

    public SpriteRenderer m_SpriteRenderer = null!;

    protected override void FirstFrame()
    {
        m_SpriteRenderer.TweenFade(0, PULSE_SECONDS).Loops(-1, LoopMode.Yoyo);
        Placement.TweenScale(new Vector3(3), PULSE_SECONDS).Loops(-1, LoopMode.Yoyo);
    }
}
