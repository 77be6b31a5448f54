namespace Redoubt;

/// <summary>The first SDK's ad that earns a reward when it is watched to its end.</summary>
public sealed class AdNetRewardedAd(string unitId) : AdNetFullScreenAd(unitId, isRewarded: true)
{
    /// <summary>The reward's amount and type; comes before the ad reports that it has closed.</summary>
    public event Action<double, string>? UserEarnedReward;

    protected override void OnCardClosed(bool watched)
    {
        if (watched)
            UserEarnedReward?.Invoke(1, "Reward");
        base.OnCardClosed(watched);
    }
}
