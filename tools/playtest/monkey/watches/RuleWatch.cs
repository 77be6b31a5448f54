namespace Redoubt.Tools;

/// <summary>Watches for states that the game may pass through but not stay in.</summary>
public abstract class RuleWatch(params RuleWatch.Rule[] rules) : IWatch
{
    /// <summary>What one component sets, another may follow only in the next frame.</summary>
    protected const float AFrame = World.StepSeconds;

    /// <summary>For each rule, the frame since which it has been broken.</summary>
    readonly int?[] _brokenSince = new int?[rules.Length];

    /// <summary>For each rule, how many of the frames since then were excused.</summary>
    readonly int[] _excused = new int[rules.Length];

    public string? Look(in Moment moment)
    {
        foreach (var (i, rule) in rules.Index())
        {
            if (!moment.IsEvery(rule.FramesApart)) continue;

            _brokenSince[i] = rule.IsBroken() ? _brokenSince[i] ?? moment.Frame : null;
            if (_brokenSince[i] is null) _excused[i] = 0;
            else if (rule.IsExcused?.Invoke() == true) _excused[i] += rule.FramesApart;

            if ((moment.Frame - _brokenSince[i] - _excused[i]) * World.StepSeconds >= rule.Seconds)
                return $"{rule.Fault}, since frame {_brokenSince[i]}";
        }
        return null;
    }

    /// <param name="Seconds">How long it may be broken, in real time.</param>
    /// <param name="IsExcused">While it holds, the clock stands still: the player has chosen the wait.</param>
    public sealed record Rule(string Fault, float Seconds, Func<bool> IsBroken, Func<bool>? IsExcused = null)
    {
        /// <summary>A patient rule need not be asked often.</summary>
        public int FramesApart { get; } = Math.Clamp((int)(Seconds * 5), 1, 15);
    }
}
