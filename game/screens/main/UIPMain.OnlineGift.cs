/*
 * Runs the online gift's button through countdown, payout and the next step of the chain.
 * InitOnlineGift shows the button if the current step has a gift and reads the clock, and
 * UpdateOnlineGift then keeps the text current. A click previews a gift that is not due; otherwise
 * it pays a due one, advances the step and calls InitOnlineGift again. The step, the due time and
 * the due flag live on pPlayer, and BindOnlineGift must run before the methods that use its
 * controls.
 */
namespace Redoubt;

// The online gift: a chain of rewards, each due some time after the one before it was taken.
public sealed partial class UIPMain
{
    const float NEXT_REWARD_TIP_TIME = 4;
    /// <summary>
    /// Stands for a due gift in mOnlineGiftShownSeconds, where null means that no text has been
    /// built yet.
    /// </summary>
    const int SHOWING_DUE = -1;

    public Button mBtnOnlineGift = null!;
    public Label mOnlineGift_Text = null!, mOnlineGiftRewardText = null!;
    public Image mOnlineGiftRewardIcon = null!, mOnlineGift_CanGetImg = null!, mOnlineGift_ImgNGet = null!;
    public UIPlacement m_OnlinePSEffect = null!, mNextRewardTip = null!, mOnlineGiftTips2 = null!;

    float mOnlineGiftTipShowTime;

    /// <summary>What the button's text was last built for, so that it is built only when it changes.</summary>
    int? mOnlineGiftShownSeconds;

    static bool pIsModalPageOpen => UISystem.pPageController.GetModalPageCnt() > 0;

    /// <summary>
    /// Null once the step has run past the end of the list, which hides the button and ends the
    /// chain.
    /// </summary>
    static OnlineAwardConfUnit? pOnlineGift => pPlayer.m_OnlineAwardList.ElementAtOrDefault(pPlayer.mOnlineGiftStep);

    /// <summary>By the wall clock, so that the time the computer slept or a frame stalled counts as well.</summary>
    static long pOnlineGiftSecondsLeft => pPlayer.OnlineGiftSecondsLeft();

    public void InitOnlineGift()
    {
        pPlayer.InitOnlineGiftNextTime();
        bool hasGift = pOnlineGift is { mItemId: not 0 };
        mBtnOnlineGift.SetActive(hasGift);
        if (!hasGift)
            return;

        mOnlineGiftTips2.SetActive(true);
        ReadOnlineGiftClock();
    }

    static void ReadOnlineGiftClock()
    {
        pPlayer.remainTime = pOnlineGiftSecondsLeft;
        pPlayer.ifcanGetOnlineGift = pPlayer.remainTime == 0;
    }

    public void GiveOnlineReward(int id, int count)
    {
        // The dialog shows the same limited item that was granted, so it can't announce a
        // different count. The ad gift pays out through here too.
        var item = OnlineReward(id, count);
        item.GrantAsWinnings();
        Pages.Open<UIPCommonDialog>().SetUI(item.pIconName, GameConfig.GetString("GetOnlineAward.text"), item.pRewardLine);
    }

    static Item OnlineReward(int id, int count) => new Item(id, count).LimitedTo(ContentId.OnlineGift);

    static void AdvanceOnlineGift()
    {
        pPlayer.mOnlineGiftStep++;
        // The step has already moved, so pOnlineGift is the next gift here. If its mTime is 300
        // and the clock reads 1000, it falls due at 1300; after the last gift the time is 0.
        pPlayer.mOnlineGiftNextTime = pOnlineGift is { } next ? TimeHelper.GetTotalSecondsFromOrg() + (uint)next.mTime : 0;
        LocalStorgeConst.SaveOnlineGiftStep(pPlayer.mOnlineGiftStep);
        LocalStorgeConst.SaveOnlineGiftNextTime(pPlayer.mOnlineGiftNextTime);
    }

    void BindOnlineGift()
    {
        mBtnOnlineGift = Bind<Button>("BtnGift_Online", OnClickOnlineGift);
        m_OnlinePSEffect = GetChildCtrl("BtnGift_Online/PSEffect");
        mOnlineGift_Text = GetChildCtrl<Label>("BtnGift_Online/Text");
        mOnlineGift_CanGetImg = GetChildCtrl<Image>("BtnGift_Online/ImgTxt");
        mOnlineGift_ImgNGet = GetChildCtrl<Image>("BtnGift_Online/ImgNGet");
        mNextRewardTip = GetChildCtrl("NextRewardTip");
        mOnlineGiftRewardText = GetChildCtrl<Label>("NextRewardTip/Reward");
        mOnlineGiftRewardIcon = GetChildCtrl<Image>("NextRewardTip/Image/RewardIcon");
        mOnlineGiftTips2 = GetChildCtrl("NextRewardTip/Image2/Text_Nomal");
    }

    void OnModalPageShow() => m_OnlinePSEffect.SetActive(false);

    void OnModalPageHide()
    {
        // Closing one pop-up may leave another open, so the count is checked before the effect
        // returns.
        if (!pIsModalPageOpen && !m_RectReady.Owner.ActiveSelf)
            m_OnlinePSEffect.SetActive(true);
    }

    void UpdateOnlineGift(float deltaTime)
    {
        if (IsRunning)
            CountDownOnlineGift();
        // The time is reduced only while it is above zero, so the tip is hidden once, on the frame
        // that uses up its 4 seconds. This runs even when IsRunning is false.
        if (mOnlineGiftTipShowTime > 0 && (mOnlineGiftTipShowTime -= deltaTime) <= 0)
            HideNextRewardTip();
    }

    void CountDownOnlineGift()
    {
        // Once due, a gift stays due until it is taken, whatever the clock does meanwhile.
        if (!pPlayer.ifcanGetOnlineGift)
            ReadOnlineGiftClock();

        int seconds = pPlayer.ifcanGetOnlineGift ? SHOWING_DUE : (int)pPlayer.remainTime;
        // Called on each update, but the text is rebuilt only when the whole second or the due
        // state changes.
        if (seconds == mOnlineGiftShownSeconds)
            return;
        mOnlineGiftShownSeconds = seconds;
        mOnlineGift_Text.Text = seconds == SHOWING_DUE
            ? GameConfig.GetString("DJLQ.text")
            : $"{TimeHelper.GetMatchTimeStringEx(seconds, pPlayer.pLanguage, true)}\n{GameConfig.GetString("HKLQ.text")}";
    }

    void OnClickOnlineGift()
    {
        if (pOnlineGift is not { } gift)
            return;
        if (!pPlayer.ifcanGetOnlineGift)
        {
            // Goes through OnlineReward like the payout, so that the preview is put under the same
            // limit.
            ShowNextRewardTip(OnlineReward(gift.mItemId, gift.mItemCnt));
            return;
        }

        // After the clock went back the gift is no longer due: it stays, and only its countdown starts again.
        if (pOnlineGiftSecondsLeft == 0)
        {
            GiveOnlineReward(gift.mItemId, gift.mItemCnt);
            Item.PlayRewardSound();
            AdvanceOnlineGift();
        }
        // Needed whether or not a gift was paid: CountDownOnlineGift leaves the clock alone while
        // the due flag is set, so without this the flag would stay set and the countdown would not
        // start again.
        InitOnlineGift();
    }

    void ShowNextRewardTip(Item reward)
    {
        reward.ShowOn(mOnlineGiftRewardIcon, mOnlineGiftRewardText);
        mNextRewardTip.SetActive(true);
        // Another click while the tip is up starts its 4 seconds afresh.
        mOnlineGiftTipShowTime = NEXT_REWARD_TIP_TIME;
    }

    void HideNextRewardTip()
    {
        mNextRewardTip.SetActive(false);
        mOnlineGiftTipShowTime = 0;
    }
}
