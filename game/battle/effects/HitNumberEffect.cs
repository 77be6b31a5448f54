namespace Redoubt;

/// <summary>
/// The damage number that pops up at a hit and drifts off. A storm of hits raises a crowd of them, so each plays itself from its
/// age instead of by a handful of tweens.
/// </summary>
public sealed class HitNumberEffect : NumberEffect
{
    public enum EType { NormalHit, CriticalHit }

    const float GROW_SECONDS = 0.15f, SHRINK_SECONDS = 0.15f, DRIFT_SECONDS = 0.4f, FADE_SECONDS = 0.6f, SHRUNK_SCALE = 0.5f;

    /// <summary>Sums of frames fall a hair short of round durations, which must not cost a frame.</summary>
    const double TOLERANCE = 1e-5;

    double m_Age;
    float m_Peak, m_Pause, m_FadeDelay;
    Vector3 m_From, m_Drift;
    SpriteRow? m_Digits;
    float m_IconAlpha;

    public EType m_Type;

    /// <summary>The badge beside a critical number.</summary>
    public SpriteRenderer? m_Icon;

    public static void Create(EType type, int number, Vector3 pos)
    {
        if (number < 0)
            return;

        var effect = BattleEffect.Spawn(type == EType.CriticalHit ? "HitNumberEffect2" : "HitNumberEffect", pos, scale: 0)
            .Require<HitNumberEffect>();
        effect.m_Type = type;
        effect.SetNumber(number);
    }

    /// <summary>Sets the number a little to one side, so that a burst at one spot stays readable.</summary>
    public static void ShowHit(int damage, Vector3 point, bool critical = false) =>
        Create(critical ? EType.CriticalHit : EType.NormalHit, damage, point.WithX(point.X + Chance.Range(-0.1f, 0.1f)));

    /// <summary>It grows to its peak, holds a critical hit a while, shrinks and drifts off, fading from a little after it appears.</summary>
    public void SetNumber(int number)
    {
        bool critical = m_Type == EType.CriticalHit;
        (m_Peak, m_Pause, m_FadeDelay) = critical ? (1.62f, 0.5f, 0.5f) : (1.55f, 0f, 0.2f);
        int[] digits = DigitsOf(number);
        float firstColumn = -(digits.Length - 1) / 2f;
        m_Digits = AddRow(Owner);
        for (int i = 0; i < digits.Length; i++)
            AddGlyph(m_Digits, digits[i], firstColumn + i);

        if (m_Icon != null)
        {
            m_Icon.Placement.LocalPosition = new Vector3(firstColumn * m_NumberWidth - 0.61f, 0.12f, 0);
            m_IconAlpha = m_Icon.Color.A;
        }
        (m_Age, m_From, m_Drift) = (0, Placement.LocalPosition, new Vector3(Chance.Range(-0.5f, 0.5f), 0.8f, 0));
    }

    protected override void Update()
    {
        m_Age += Time.Delta;
        float age = (float)m_Age, shrinking = age - GROW_SECONDS - m_Pause, drifting = shrinking - SHRINK_SECONDS;
        float scale = age < GROW_SECONDS ? m_Peak * Ease.InQuint.At(age / GROW_SECONDS)
            : float.Lerp(m_Peak, SHRUNK_SCALE, Maths.Clamp01(shrinking / SHRINK_SECONDS));
        Placement.LocalScale = new Vector3(scale);
        if (drifting > 0)
            Placement.LocalPosition = m_From + m_Drift * Ease.OutQuad.At(drifting / DRIFT_SECONDS);

        float left = 1 - Maths.Clamp01((age - m_FadeDelay) / FADE_SECONDS);
        m_Digits?.Alphas.Fill(left);
        if (m_Icon != null)
            m_Icon.Color = m_Icon.Color.WithAlpha(m_IconAlpha * left);
        if (m_Age - GROW_SECONDS - m_Pause - SHRINK_SECONDS >= DRIFT_SECONDS - TOLERANCE)
            Owner.Destroy();
    }
}
