namespace Redoubt.Tools;

// Answering the pages that the game opens, and finding the way into a battle and out again.
public sealed partial class Bot
{
    /// <summary>Longer than the guide ever takes to come up with its next step.</summary>
    const float QuietSeconds = 1.5f;

    static IEnumerable<string> OpenPages =>
        Scenes.FindAll<UIPageCore>().Where(page => page.pVisible).Select(page => page.GetType().Name);

    UIPMain Main => _game.Page<UIPMain>();

    /// <summary>Plays whatever is under way, the tutorial too, until the main page has nothing more to say.</summary>
    public void ReturnToCamp()
    {
        double lastBusy = Time.RealNow;
        PlayUntil(() =>
        {
            if (!_game.IsShown<UIPMain>() || !Headless.CanReach(Main.m_BtnSettings.Owner)) lastBusy = Time.RealNow;
            return Time.RealNow - lastBusy > QuietSeconds;
        });
    }

    /// <summary>Goes from the main page by the map and the briefing into a stage that is open.</summary>
    public void Enter(int stage) => Repeat(() => !_game.IsShown<UIPMain>(), within: 30, () => Press(
        Main.m_RectReady.Owner.ActiveSelf ? Main.m_BtnGo
        : Main.pIsTitleShown ? Main.m_BtnStart
        : UIPMain.GetUIStageCellRect(stage) is { } cell && cell.Placement.IsWithin(Main.m_Map.m_Centre.Placement) ? cell
        : Chapter.OfStage(stage)!.Number > Chapter.OfSprite(UIPMain.m_StageBgSpriteName[1])!.Number ? Main.m_Map.m_ImgRightArrow
        : Main.m_Map.m_ImgLeftArrow));

    /// <summary>Takes a moment to find a control, clicks it if it can be reached, and sees what comes of that.</summary>
    void Press(Component control)
    {
        _hand.Rest(Eyes.ReactionFrames);
        if (_hand.Click(control)) _hand.Rest(2 * Eyes.ReactionFrames);
    }

    void AnswerPage()
    {
        _hand.Hold(false);
        if (Answers().FirstOrDefault(control => control is not null && Headless.CanReach(control.Owner)) is not { } answer)
            _hand.Rest(Eyes.ReactionFrames);
        else if (GuideNPCMgr.instance.m_CurGuidePartId == ENewBiePartId.NewBie_1_6 && _game.IsShown<UIPGuideNPC>())
            ThrowDrillGrenade(answer);
        else
            Press(answer);
    }

    void ThrowDrillGrenade(Component grenade)
    {
        _hand.Rest(Eyes.ReactionFrames);
        _hand.Click(grenade, dragTo: GrenadeMark());
    }

    /// <summary>What it is willing to press, best first: never an ad, a revival, a pack or the other cards.</summary>
    IEnumerable<Component?> Answers()
    {
        yield return Pages.FindVisible<UIPGuideNPC>()?.m_BtnClick;
        yield return Pages.FindVisible<UIPPlot>()?.m_ImgClickRect;
        yield return Pages.FindVisible<UIPCheckIn>()?.m_BtnGet;
        if (Pages.FindVisible<UIPRandomReward>() is { } cards)
            yield return cards.m_IsClickOpen ? cards.m_BtnClose : cards.m_Cards[0].m_ImgBG;
        yield return Pages.FindVisible<UIPBattleFinish>()?.m_BtnQuit;
        yield return Pages.FindVisible<UIPWeapon>()?.m_BtnBack;
        yield return Pages.FindVisible<UIPSkill>()?.m_BtnBack;
        yield return Pages.FindVisible<UIPCongratulations>()?.m_BtnOK;

        if (Pages.FindVisible<UIPTask>() is { } tasks)
            yield return tasks.m_BtnGet.Where((_, slot) => UIPTask.CanClaim(slot)).FirstOrDefault();
        if (Pages.FindVisible<UIPAchievement>() is { } medals)
        {
            foreach (var row in medals.Owner.GetAllInChildren<UIAchiCell>(includeInactive: false)) yield return row.m_BtnGet;
        }

        foreach (var dialogue in Scenes.FindAll<DialogPage>().Where(page => page.pVisible)) yield return dialogue.m_BtnClose;
    }
}
