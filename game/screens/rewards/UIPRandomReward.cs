namespace Redoubt;

/// <summary>Six face-down cards after a victory. A weighted draw, not the choice of card, decides what the player wins.</summary>
public sealed class UIPRandomReward : TransientPage
{
    const int CARDS = 6, NONE = -1;
    const float OTHER_CARDS_DELAY = 1.3f;

    public Button m_BtnClose = null!, m_BtnBuyAll = null!;
    public Label m_Tip1 = null!, m_Tip2 = null!;
    public RewardCard[] m_Cards = [];
    public RandomRewardUnit[] rewardUnit = [];
    public int m_CurCardIdx = NONE;

    /// <summary>The lines of the rewards given.</summary>
    public string m_StrBuyAllItem = "";

    /// <summary>Only lays the cards out, so that it takes nothing from the game's shared chance.</summary>
    readonly Random random = new((int)Clock.Now.Ticks);

    /// <summary>The reward index at each card position.</summary>
    readonly int[] rankArr = [0, 1, 2, 3, 4, 5];

    public bool m_IsClickOpen => m_CurCardIdx != NONE;

    /// <summary>The reward index for a roll of 0 to 100. The gun and the big heap of diamonds are never drawn.</summary>
    public static int RewardIndexOf(float roll) => roll switch { < 79 => 4, < 94 => 1, < 99 => 5, _ => 2 };

    public void SetUI()
    {
        foreach (var card in m_Cards)
            card.LayFaceDown();
        RandomCard();
        m_Tip1.Text = "";
        m_Tip2.SetText("Txt_FeeTips1.text");
        ShowButtons(false);
    }

    public void RandomCard() => rewardUnit =
    [
        new(Chance.Range(1, 3) < 2 ? 6 : 4, 1),
        new(ItemId.MegaBomb, Chance.Range(1, 3)),
        new(ItemId.Coin, Chance.Range(70000, 100000)),
        new(ItemId.Diamond, Chance.Range(130, 180)),
        new(ItemId.Coin, Chance.Range(200, 400)),
        new(ItemId.Diamond, Chance.Range(2, 5)),
    ];

    /// <summary>Draws the reward and lays all six out, the drawn one on the chosen card.</summary>
    public void GetSuitableReward(int selectRank)
    {
        int drawn = RewardIndexOf(Chance.Range(0f, 100f));
        int holder = Shuffle(drawn);
        Log.Info($"+++++++SuitableRank 、finalRank:{drawn},{holder}");
        Log.Info($"+++++++selectRank{selectRank}");
        (rankArr[holder], rankArr[selectRank]) = (rankArr[selectRank], rankArr[holder]);
        foreach (var (position, index) in rankArr.Index())
            SetCardUI(position, rewardUnit[index].mRewardId, rewardUnit[index].mCount);
    }

    /// <summary>Shuffles the rewards and says at which position the given one has come to lie.</summary>
    public int Shuffle(int suitableRank)
    {
        random.Shuffle(rankArr);
        Log.Warning($"rankArr[search] = {suitableRank}");
        return Array.IndexOf(rankArr, suitableRank);
    }

    public void SetCardUI(int cardIdx, int itemId, int count) => m_Cards[cardIdx].SetReward(new Item(itemId, count));

    public void GiveReward(int curCardIdx, bool changeTip1)
    {
        var reward = m_Cards[curCardIdx].pReward;
        reward.GrantAsWinnings();
        m_StrBuyAllItem += (m_StrBuyAllItem == "" ? "" : "\n") + reward.pRewardLine;
        if (changeTip1)
            m_Tip1.Text = reward.pRewardLine;
    }

    public void ShowAllCard()
    {
        var chosen = m_Cards[m_CurCardIdx];
        chosen.m_ImgChoose.SetActive(true);
        chosen.Flip(0);
        foreach (var card in m_Cards.Where(card => card != chosen))
            card.Flip(OTHER_CARDS_DELAY).OnComplete(() => ShowButtons(true));
    }

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_BtnClose = Bind<Button>("Btn_close", Leave);
        m_BtnBuyAll = Bind<Button>("Btn_Buy", TakeTheOthers);
        m_Tip1 = GetChildCtrl<Label>("Txt_FeeTips1");
        m_Tip2 = GetChildCtrl<Label>("Txt_FeeTips");
        m_Cards = [.. Enumerable.Range(1, CARDS).Select(number => new RewardCard(GetChildCtrl($"Btn_{number}").Owner))];
        BindEach(m_Cards.Select(card => card.m_ImgBG), Choose);
    }

    protected override void OnShow()
    {
        base.OnShow();
        SetUI();
    }

    void ShowButtons(bool show)
    {
        m_BtnClose.SetActive(show);
        m_BtnBuyAll.SetActive(show);
    }

    void Choose(int position)
    {
        if (m_IsClickOpen)
            return;
        Item.PlayRewardSound();
        GetSuitableReward(position);
        m_CurCardIdx = position;
        GiveReward(position, changeTip1: true);
        ShowAllCard();
        m_Tip2.SetText("Txt_FeeTips.text");
    }

    void TakeTheOthers()
    {
        Item.PlayRewardSound();
        m_StrBuyAllItem = "";
        foreach (int position in Enumerable.Range(0, CARDS).Where(position => position != m_CurCardIdx))
            GiveReward(position, changeTip1: false);
        Toast.ShowText(m_StrBuyAllItem);
        Leave();
        ReportPlayerStatus();
    }

    // The victory page's buttons lie right under this page's.
    void Leave()
    {
        Pages.IgnoreDoubleClick();
        Close();
    }
}
