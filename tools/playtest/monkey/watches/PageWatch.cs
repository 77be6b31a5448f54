/*
 * Hands its rules to RuleWatch, whose Look asks each one in turn and reports the first that has
 * been broken for its number of seconds. A rule is a condition that is true while something is
 * wrong, read afresh from the live pages, scene and player at each asking. The class itself holds
 * no state between frames; the clocks are in the base.
 */
using static Redoubt.Tools.Situation;

namespace Redoubt.Tools;

/// <summary>Pages come to rest, whatever cut their animations short, and show what the player has.</summary>
public sealed class PageWatch() : RuleWatch(
    new("the main page is open in a battle", AFrame, () => Battle.m_Gaming && IsShown<UIPMain>()),
    new("a closed page is kept", 1, () => AllPages.Any(page => page is not UIPMain && !page.Owner.IsActive)),
    new("a page stays half open", Settling, () => IsStill && ShownPages.Any(page => page.pAlpha < 1)),
    new("a dialogue is not dimmed as it asks", Settling, () => IsStill && UISystem.pPageController.pFullScreenBlock is { } dim
        && MathF.Abs(dim.pImage.Color.A - (dim.pAttachPage?.pInterface.pBackDark.mAlpha ?? -1)) > 0.01f),
    new("the ready panel stays half open", Settling, () => IsStill && Pages.FindVisible<UIPMain>()?.m_RectReady.Owner is
    { IsActive: true } panel && panel.Require<CanvasGroup>().Alpha < 1),
    new("a carousel stays between two entries", Settling, () => IsStill
        && (IsAskew(Pages.FindVisible<UIPMain>()?.m_Map) || IsAskew(Pages.FindVisible<UIPWeapon>()?.m_Carousel))),
    new("a button stays pressed", Settling, () => IsStill && Scenes.FindAll<UITweenClickScale>().Exists(IsPressed)),
    new("the counters differ from the purse", Settling, () => Pages.FindVisible<UIPMain>() is { } main
        && (main.m_TxtCoinNum.Text, main.m_TxtDiamondNum.Text, main.m_TxtBigNum.Text)
        != (GameConfig.FormatBalance(Player.m_CoinNum), GameConfig.FormatBalance(Player.m_DiamondNum), GameConfig.FormatBalance(Player.m_BigNum))),
    new("a gun is equipped twice or without being owned", 1, () =>
        Player.pEquippedGunIds.Count(gun => gun != 0) != Player.pEquippedGunIds.Intersect(Player.m_HaveGunList).Count()))
{
    // In seconds. Rules with this patience are asked on every tenth frame, since 2 * 5 = 10.
    const float Settling = 2;

    static IReadOnlyList<UIPageCore> AllPages => UISystem.pPageController.pPages;

    // While this is false, the rules that ask it count as kept, so their clocks start afresh
    // afterwards.
    static bool IsStill => Pointers.DownCount == 0 && AdPresenter.pCard is null;

    // No carousel, as when its page is not visible, is never askew.
    static bool IsAskew(Carousel? carousel) => carousel is { m_Moving: false, pOffset: not 0 };

    // An effect whose pressed scale is One looks the same pressed or released, so it is passed
    // over.
    static bool IsPressed(UITweenClickScale effect) =>
        effect.Placement.LocalScale == effect.to && effect.to != Vector3.One;
}
