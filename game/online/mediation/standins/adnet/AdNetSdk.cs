namespace Redoubt;

/// <summary>The offline stand-in for the first ad SDK, whose ads are objects with events.</summary>
public sealed class AdNetSdk : Singleton<AdNetSdk>
{
    /// <summary>An option for phones; the stand-in's ads hold the game still in any case.</summary>
    public bool pPauseAppDuringAds { get; set; }

    /// <param name="onComplete">Gets the SDK's status.</param>
    public void Initialize(Action<string> onComplete) => AdPresenter.Post(() => onComplete("Ready (offline)"));
}
