namespace Redoubt;

/// <summary>
/// A coin that hops out of a fallen enemy and flies to the HUD's counter, leaving its worth behind as a label. A mega bomb drops
/// sixty at once, so each plays itself and its label from its age instead of by a dozen tweens.
/// </summary>
public sealed class CoinFlyEffect : NumberEffect
{
    const int PLUS_SIGN = 10;
    const float HOP = 0.37f;

    // The coin hops twice, rolling a hop to the side each time; it swings back, then sweeps to the counter while it sinks to it.
    const float HOP_SECONDS = 0.46f, HOPS_END = 2 * HOP_SECONDS, SWING_SECONDS = 0.3f, SWING_END = HOPS_END + SWING_SECONDS;
    const float SWEEP_SECONDS = 0.4f, FLIGHT_END = SWING_END + SWEEP_SECONDS, SWING = 1;

    // The label rises while its plus sign and then its digits fade.
    const float LABEL_RISE = 0.5f, LABEL_RISE_SECONDS = 1, LABEL_SECONDS = 1.2f, SIGN_FADE_DELAY = 0.3f, DIGITS_FADE_DELAY = 0.4f;
    const float FADE_SECONDS = 0.6f;

    /// <summary>Sums of frames fall a hair short of round durations, which must not cost a frame.</summary>
    const double TOLERANCE = 1e-5;

    double m_Age;
    Vector3 m_From, m_To;
    Action? m_OnFinish;
    bool m_IsFlying;
    SpriteRow? m_LabelRow;
    float m_LabelFrom;

    public static void Create(int number, Vector3 pos, Vector3 flyTargetPos, Action? onFinish, bool ifUI)
    {
        if (number < 0)
            return;

        var coin = BattleEffect.Spawn("CoinFlyEffect", pos, ifUI ? 3 : 1).Require<CoinFlyEffect>();
        coin.SetNumber(number);
        coin.Fly(pos, flyTargetPos, onFinish);
    }

    /// <summary>Makes the label, which stays where the coin started.</summary>
    public SceneObject SetNumber(int number)
    {
        var label = new SceneObject("numbers", GameMgr.instance.m_Stage);
        Placement place = label.Placement;
        place.Position = Placement.Position;

        m_LabelRow = AddRow(label);
        float column = 1.5f;
        AddGlyph(m_LabelRow, PLUS_SIGN, column);
        foreach (int digit in DigitsOf(number))
            AddGlyph(m_LabelRow, digit, ++column);
        m_LabelFrom = place.Position.Y;
        label.Destroy(LABEL_SECONDS);
        return label;
    }

    void Fly(Vector3 from, Vector3 to, Action? onFinish) => (m_From, m_To, m_OnFinish, m_IsFlying) = (from, to, onFinish, true);

    protected override void Update()
    {
        m_Age += Time.Delta;
        float age = (float)m_Age;
        ShowLabel(age);
        if (!m_IsFlying)
            return;

        bool isOver = m_Age >= FLIGHT_END - TOLERANCE;
        Placement.Position = isOver ? m_To.WithZ(m_From.Z) : new Vector3(FlightX(age), FlightY(age), m_From.Z);
        if (!isOver)
            return;
        m_IsFlying = false;
        Owner.Destroy();
        m_OnFinish?.Invoke();
    }

    float FlightX(float age)
    {
        float rolled = m_From.X + 2 * HOP;
        if (age < HOPS_END)
            return m_From.X + HOP * age / HOP_SECONDS;
        if (age < SWING_END)
            return rolled - SWING * Ease.OutSine.At((age - HOPS_END) / SWING_SECONDS);
        return float.Lerp(rolled - SWING, m_To.X, Ease.InSine.At((age - SWING_END) / SWEEP_SECONDS));
    }

    /// <summary>Up and back down within each hop, then straight down to the counter.</summary>
    float FlightY(float age)
    {
        if (age >= HOPS_END)
            return float.Lerp(m_From.Y, m_To.Y, Maths.Clamp01((age - HOPS_END) / (FLIGHT_END - HOPS_END)));
        float half = HOP_SECONDS / 2, within = age % HOP_SECONDS;
        return m_From.Y + HOP * Ease.OutCubic.At((within < half ? within : HOP_SECONDS - within) / half);
    }

    void ShowLabel(float age)
    {
        if (m_LabelRow is not { IsDestroyed: false } row)
            return;
        var place = row.Placement;
        place.Position = place.Position.WithY(m_LabelFrom + LABEL_RISE * Ease.OutQuad.At(age / LABEL_RISE_SECONDS));
        row.Alphas[..1].Fill(Faded(age - SIGN_FADE_DELAY));
        row.Alphas[1..].Fill(Faded(age - DIGITS_FADE_DELAY));
    }

    static float Faded(float fading) => 1 - Maths.Clamp01(fading / FADE_SECONDS);
}
