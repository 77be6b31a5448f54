namespace Redoubt;

/// <summary>What the two offline ad SDKs share: the one card on screen, and answers that come a frame after the call.</summary>
public sealed class AdPresenter : ComponentSingleton<AdPresenter>
{
    public const string CARD_PREFAB = "Ads/AdCard";
    public const string BANNER_PREFAB = "Ads/AdBanner";

    AdCard? m_Card;

    /// <summary>The ad that is showing, if any.</summary>
    public static AdCard? pCard => pExists ? instance.m_Card.OrNull() : null;

    /// <summary>As with any SDK, no event comes from inside the call that causes it.</summary>
    public static void Post(Action raise) => CreateInstance().CallNextFrame(raise);

    /// <param name="onClosed">Gets true when the ad was watched to its end.</param>
    /// <returns>False when another ad is showing, or when the card can't be built.</returns>
    public static bool TryShowCard(bool isRewarded, Action<bool> onClosed, Action? onClicked = null)
    {
        if (pCard != null || BuildCard() is not { } card)
            return false;
        CreateInstance().m_Card = card;
        card.Open(isRewarded, onClicked, watched =>
        {
            instance.m_Card = null;
            onClosed(watched);
        });
        return true;
    }

    /// <summary>A card whose prefab is damaged is named once, and each show then fails as one that can't begin.</summary>
    static AdCard? BuildCard()
    {
        try
        {
            return Spawn(CARD_PREFAB).Require<AdCard>();
        }
        catch (ContentException fault)
        {
            fault.Report();
            return null;
        }
    }

    /// <summary>Takes the card away; it answers as an ad left before its end.</summary>
    public static void Dismiss() => pCard?.Owner.Destroy();

    public static SceneObject Spawn(string prefab)
    {
        var spawned = Resources.RequiredPrefab(prefab).Copy();
        spawned.KeepAcrossScenes();
        return spawned;
    }
}
