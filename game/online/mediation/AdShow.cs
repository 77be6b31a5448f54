namespace Redoubt;

/// <summary>One show of a full-window ad, and the caller that waits for its end.</summary>
sealed class AdShow(
    AdsMgr.EPlacementId placement,
    AdsMgr.EADType network,
    AdsMgr.OnRewardedAdClosed? onRewarded,
    AdsMgr.OnInterstitialAdClosed? onInterstitial)
{
    /// <summary>Real seconds.</summary>
    public readonly double m_Began = Time.RealNow;
    public readonly AdsMgr.EPlacementId m_Placement = placement;
    public readonly AdsMgr.EADType m_Network = network;

    /// <summary>An interstitial's caller only hears that it has closed.</summary>
    public void Answer(EAdRes res)
    {
        if (m_Placement == AdsMgr.EPlacementId.Rewarded)
            onRewarded?.Invoke(res);
        else
            onInterstitial?.Invoke();
    }
}
