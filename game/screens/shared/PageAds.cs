namespace Redoubt;

/// <summary>How pages show ads and answer their results.</summary>
public static class PageAds
{
    public const string NO_AD = "NoAd.text", NO_VIDEO = "AD.Tips.NoAd";

    /// <summary>The beat between the end of an ad and its reward.</summary>
    public const float REWARD_DELAY = 0.3f;

    /// <summary>What ads have earned and their beat still holds back.</summary>
    static readonly WorldLocal<List<Action>> s_HeldRewards = new(() => []);

    public static void OfferSmallWindow() => KZGame.instance.ShowSmallWindowIfAllowed();

    /// <summary>
    /// Shows a rewarded ad, or a toast when there is none. The answer goes to <paramref name="asker"/> only while it is open
    /// as it was when it asked: an offer closes with its page.
    /// </summary>
    public static bool TryShow(UIPageCore asker, string noAdTextId, Action<EAdRes> onClosed)
    {
        var isAsking = IsStillAsking(asker);
        bool showing = AdsMgr.instance.TryShowRewardedAd(result =>
        {
            if (isAsking())
                onClosed(result);
            else
                Log.Info($"A rewarded ad ended ({result}) after {asker.GetType().Name} had closed, which took its offer along.");
        });
        if (!showing)
            Toast.Replace(noAdTextId);
        return showing;
    }

    /// <summary>
    /// Shows a rewarded ad; a watched one runs <paramref name="onWatched"/>, then after a beat the reward. One that was
    /// skipped or failed runs <paramref name="onUnwatched"/> after its toast.
    /// </summary>
    public static bool TryShowForReward(
        UIPageCore asker, Action reward, Action? onWatched = null, Action? onUnwatched = null, string failedTextId = NO_AD)
    {
        var isAsking = IsStillAsking(asker);
        return TryShow(asker, NO_AD, result =>
        {
            if (!WasWatched(result, failedTextId))
            {
                onUnwatched?.Invoke();
                return;
            }
            onWatched?.Invoke();
            AfterRewardDelay(() =>
            {
                if (isAsking())
                    reward();
            });
        });
    }

    /// <summary>Holds the player's input for the beat, then gives what the ad brought.</summary>
    public static void AfterRewardDelay(Action give)
    {
        s_HeldRewards.Value.Add(give);
        Pages.BlockInput(REWARD_DELAY, () =>
        {
            if (s_HeldRewards.Value.Remove(give))
                give();
        });
    }

    /// <summary>Gives at once what a beat still holds back, so that a game closed within it keeps what the ad earned.</summary>
    public static void GiveHeldRewards()
    {
        Action[] held = [.. s_HeldRewards.Value];
        s_HeldRewards.Value.Clear();
        foreach (var give in held)
            give();
    }

    static Func<bool> IsStillAsking(UIPageCore asker)
    {
        var showing = asker.pShowCount;
        return () => asker.IsAlive() && asker.pVisible && asker.pShowCount == showing;
    }

    /// <summary>Whether the ad earned its reward; if not, a toast says why.</summary>
    public static bool WasWatched(EAdRes result, string failedTextId)
    {
        if (result != EAdRes.Success)
            Toast.Replace(result == EAdRes.Skip ? "AD.Tips.NotFinish" : failedTextId);
        return result == EAdRes.Success;
    }
}
