namespace Redoubt;

/// <summary>The first SDK's ad between two screens.</summary>
public sealed class AdNetInterstitialAd(string unitId) : AdNetFullScreenAd(unitId, isRewarded: false);
