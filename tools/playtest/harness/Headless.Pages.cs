namespace Redoubt.Tools;

// What a player does and sees on any page.
public sealed partial class Headless
{
    /// <summary>The texts of the toasts on screen.</summary>
    public string[] Toasts => [.. Scenes.FindAll<UIPSysFloatTips>().Where(toast => toast.pVisible).Select(toast => toast.pText)];

    public void WaitForAds() => RunUntil(AdsMgr.instance.IsRewardedAdLoaded);

    /// <summary>Sits through the ad that a click has just asked for, or skips it, and waits for what it brings.</summary>
    public void WatchAd(bool skip = false)
    {
        RunUntil(() => AdPresenter.pCard is not null, within: 1);
        if (skip) ClickWhenReady(AdPresenter.pCard!.m_BtnSkip.Owner);
        RunUntil(() => AdPresenter.pCard is null);
        RunSeconds(2 * PageAds.REWARD_DELAY);
    }

    public void Resize(Vector2 screenSize)
    {
        Host.ScreenSize = screenSize;
        Step(2);
    }
}
