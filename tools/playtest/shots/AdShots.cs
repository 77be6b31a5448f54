/*
 * Starts a game through Headless.Services, waits until a rewarded ad is loaded, shows it and
 * pictures the card after 2.2 seconds.
 */
namespace Redoubt.Tools;

/// <summary>The ads, which no page shows by itself.</summary>
sealed class AdShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(AdCard), setup =>
        {
            var game = Headless.Services(setup);
            game.RunUntil(AdsMgr.instance.IsRewardedAdLoaded);
            AdsMgr.instance.TryShowRewardedAd(null);
            game.RunSeconds(2.2f);
            return game;
        }),
    ];
}
