namespace Redoubt;

/// <summary>A label whose number runs up to each new value.</summary>
public sealed class RollingCounter(Label label)
{
    const float ROLL_TIME = 1;

    Routine? m_Rolling;

    public uint pShown { get; private set; }

    public void Set(uint value)
    {
        label.StopRoutine(m_Rolling);
        Show(value);
    }

    public void RollTo(uint to)
    {
        label.StopRoutine(m_Rolling);
        double from = pShown;
        m_Rolling = label.StartRoutine(Ramp.GameTime(ROLL_TIME, k => Show((uint)(from + (to - from) * k))));
    }

    void Show(uint value)
    {
        pShown = value;
        label.Text = $"{value}";
    }
}
