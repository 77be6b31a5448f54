namespace Redoubt;

/// <summary>The damage number that pops up at a hit and drifts off.</summary>
public sealed class HitNumberEffect : NumberEffect
{
    public enum EType { NormalHit, CriticalHit }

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

    public void SetNumber(int number)
    {
        bool critical = m_Type == EType.CriticalHit;
        float fadeDelay = critical ? 0.5f : 0.2f;
        int[] digits = DigitsOf(number);
        float firstColumn = -(digits.Length - 1) / 2f;
        for (int i = 0; i < digits.Length; i++)
            AddGlyph(Placement, digits[i], firstColumn + i, fadeDelay);

        if (m_Icon != null)
        {
            m_Icon.Placement.LocalPosition = new Vector3(firstColumn * m_NumberWidth - 0.61f, 0.12f, 0);
            FadeOut(m_Icon, fadeDelay);
        }

        var drift = new Vector3(Chance.Range(-0.5f, 0.5f), 0.8f, 0);
        Tweens.Sequence(Placement)
            .Append(Placement.TweenScale(critical ? 1.62f : 1.55f, 0.15f).Ease(Ease.InQuint))
            .Pause(critical ? 0.5f : 0)
            .Append(Placement.TweenScale(0.5f, 0.15f).Ease(Ease.Linear))
            .Append(Placement.TweenLocalMove(Placement.LocalPosition + drift, 0.4f))
            .OnComplete(() => Owner.Destroy());
    }
}
