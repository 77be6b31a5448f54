namespace Redoubt;

/// <summary>How a rewarded ad ended.</summary>
public enum EAdRes
{
    Success,
    Skip,
    Failed,
    NoAd,
}
