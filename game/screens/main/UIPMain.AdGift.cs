/*
 * Runs the button that gives diamonds for a watched ad. UpdateAdReward renews the gifts on a new
 * day and counts the wait down, while OnClickAdGift either says why there is no gift or shows the
 * ad, whose result reaches OnAdGiftClosed for the payout. The gifts left and the wait live on
 * pPlayer; this class keeps only what the label shows. Updates do nothing until BeginAdGift has
 * run.
 */
namespace Redoubt;

// Free diamonds for watching an ad, so many times a day and some seconds apart.
public sealed partial class UIPMain
{
    const int AD_GIFT_DIAMONDS = 5;

    public Button m_BtnAdGift = null!;
    public Label mTxtTimeToClickAd = null!;

    int mShowTimeClickAd;
    bool mBeginUpdateAdGift;

    void BindAdGift()
    {
        m_BtnAdGift = Bind<Button>("BtnAd", OnClickAdGift);
        mTxtTimeToClickAd = GetChildCtrl<Label>("BtnAd/TxtTime");
        mTxtTimeToClickAd.SetText("AD.Btn.Tips.GetFreeNow");
    }

    void BeginAdGift()
    {
        mBeginUpdateAdGift = true;
        if (pPlayer.m_AdGiftCnt < 1)
            mTxtTimeToClickAd.SetText("AD.Btn.Tips.ComeTomorrow");
    }

    void UpdateAdReward(float deltaTime)
    {
        if (!mBeginUpdateAdGift)
            return;
        if (pPlayer.RenewAdGiftsIfNewDay())
        {
            mShowTimeClickAd = 0;
            mTxtTimeToClickAd.SetText("AD.Btn.Tips.GetFreeNow");
        }
        if (pPlayer.m_AdGiftCDSeconds <= 0)
            return;

        pPlayer.m_AdGiftCDSeconds = Math.Max(0, pPlayer.m_AdGiftCDSeconds - deltaTime);
        // Rounded up, so that 0.3 seconds still shows as 0:01 and the free text comes only at
        // zero.
        int seconds = (int)MathF.Ceiling(pPlayer.m_AdGiftCDSeconds);
        // Text and save happen once per whole second, not on each frame. Zero always passes, so
        // the end of the wait is shown and saved.
        if (seconds == mShowTimeClickAd && seconds > 0)
            return;
        mShowTimeClickAd = seconds;
        mTxtTimeToClickAd.Text =
            seconds > 0 ? $"{seconds / 60}:{seconds % 60:00}" : GameConfig.GetString("AD.Btn.Tips.GetFreeNow");
        pPlayer.SaveAdGiftData();
    }

    void OnClickAdGift()
    {
        if (pPlayer.m_AdGiftCnt <= 0)
            Toast.Show("AD.Tips.ComeTomorrow", GameConfig.COMMON_AD_GIFT_CNT);
        else if (pPlayer.m_AdGiftCDSeconds > 0)
            Toast.Show("AD.Tips.GetFreeAfter", mTxtTimeToClickAd.Text);
        else
            PageAds.TryShow(this, PageAds.NO_VIDEO, result => PageAds.AfterRewardDelay(() => OnAdGiftClosed(result)));
    }

    void OnAdGiftClosed(EAdRes result)
    {
        if (!PageAds.WasWatched(result, PageAds.NO_VIDEO))
            return;

        // With two gifts left, this leaves one and starts the wait; the last gift starts none, as
        // only a new day brings more.
        if (--pPlayer.m_AdGiftCnt > 0)
            pPlayer.m_AdGiftCDSeconds = GameConfig.COMMON_AD_GIFT_CD_SECONDS;
        else
            mTxtTimeToClickAd.SetText("AD.Btn.Tips.ComeTomorrow");
        pPlayer.SaveAdGiftData();
        GiveOnlineReward(ItemId.Diamond, AD_GIFT_DIAMONDS);
        Item.PlayRewardSound();
    }
}
