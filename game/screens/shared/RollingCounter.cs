/*
 * Shows a balance in a label, either at once through Set or by a one-second run in game time
 * through RollTo. Both stop the run in progress first, since its next frame would overwrite the
 * new number.
 */
namespace Redoubt;

/// <summary>A coin label whose number runs up to each new value.</summary>
public sealed class RollingCounter(Label label)
{
    const float ROLL_TIME = 1;

    Routine? m_CorCoinNumUIRefresh;

    public uint pShown { get; private set; }

    public void Set(uint value)
    {
        label.StopRoutine(m_CorCoinNumUIRefresh);
        Show(value);
    }

    public void RollTo(uint to)
    {
        label.StopRoutine(m_CorCoinNumUIRefresh);
        // The run starts from the number now on screen, so a new target in mid-run makes no jump.
        m_CorCoinNumUIRefresh = label.StartRoutine(CorCoinNumUIRefresh(pShown, to));
    }

    IEnumerator CorCoinNumUIRefresh(double from, double to) =>
        Ramp.GameTime(ROLL_TIME, k => Show((uint)double.Lerp(from, to, k)));

    void Show(uint value)
    {
        pShown = value;
        label.Text = GameConfig.FormatBalance(value);
    }
}
