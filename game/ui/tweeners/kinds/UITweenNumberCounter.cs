/*
 * Uses the label's text as the value itself: a run begun with Begin parses its start from the
 * label, and each update writes a rounded number back.
 */
using System.Globalization;

namespace Pane;

/// <summary>Counts the number in its label up or down, ticking if it has a sound to tick with.</summary>
public class UITweenNumberCounter() : UITweener<uint>(0, 0, Count)
{
    public bool playSound;

    Label? mLabel;
    PlaySound? mSound;

    public override uint value
    {
        get
        {
            var text = Target(ref mLabel)?.Text;
            // A failed parse leaves 0 in number, so after the error the count starts from 0.
            if (!uint.TryParse(text, CultureInfo.InvariantCulture, out var number))
                Log.Error($"{Owner.Name} shows \"{text}\", which is no number to count from.");
            return number;
        }
        set
        {
            if (Target(ref mLabel) is { } label)
                label.Text = value.ToString(CultureInfo.InvariantCulture);
            else
                Log.Error($"{Owner.Name} has no label to count in.");
        }
    }

    public static UITweenNumberCounter Begin(SceneObject go, float duration, uint to) =>
        BeginTo<UITweenNumberCounter>(go, duration, to);

    protected override void OnUpdate(float factor, bool isFinished)
    {
        base.OnUpdate(factor, isFinished);
        // Called on each update, even when the rounded number has not changed.
        if (playSound)
            Target(ref mSound)?.OnCountNumber(Time.RealDelta);
    }

    /// <summary>
    /// Works in doubles, so counting down does not wrap: from 10 to 4 at 0.5 gives 7. An overshoot
    /// below zero is held at 0.
    /// </summary>
    static uint Count(uint from, uint to, float factor)
    {
        var number = from + double.Round(((double)to - from) * factor, MidpointRounding.AwayFromZero);
        if (number <= uint.MaxValue)
            return (uint)double.Max(number, 0);
        Log.Error($"The count from {from} to {to} overshot the largest number.");
        return to;
    }
}
