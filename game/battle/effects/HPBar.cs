namespace Redoubt;

/// <summary>The health bar over an enemy, a boss or a turret, shown for a moment after each hit.</summary>
public sealed class HPBar : Component
{
    public const float FULL_WIDTH = 1.66f;

    /// <summary>The fill, which grows to the right from its pivot.</summary>
    public SpriteRenderer m_HPSpriteRenderer = null!;

    /// <summary>Seconds until it hides.</summary>
    [Transient] public float m_HPProgressEffectShowing;

    public bool pIsShown => m_HPProgressEffectShowing > 0;

    public static HPBar Attach(string prefab, Placement parent, Vector2 offset) =>
        BattleEffect.Attach(prefab, parent, new Vector3(offset, 0), scale: 0).Require<HPBar>();

    public void Refresh(int hp, int maxHP)
    {
        float share = maxHP > 0 ? Maths.Clamp01((float)hp / maxHP) : 0;
        Placement fill = m_HPSpriteRenderer.Placement;
        fill.LocalScale = fill.LocalScale.WithX(share * FULL_WIDTH / m_HPSpriteRenderer.Sprite!.Bounds.Width);
    }

    public void Show(float seconds)
    {
        m_HPProgressEffectShowing = seconds;

        // It reads from left to right on a mirrored owner too.
        Placement.LocalScale = Vector3.One.WithX(Placement.Parent!.LocalScale.X < 0 ? -1 : 1);
    }

    protected override void Update()
    {
        if (!pIsShown)
            return;

        m_HPProgressEffectShowing -= Time.Delta;
        if (!pIsShown)
            Placement.LocalScale = Vector3.Zero;
    }
}
