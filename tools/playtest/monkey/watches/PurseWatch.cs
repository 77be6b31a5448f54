using static Redoubt.Tools.Situation;

namespace Redoubt.Tools;

/// <summary>A double click moves money once, nothing is paid without a click, and a battle counts once.</summary>
public sealed class PurseWatch : IWatch
{
    const int DoubleClickFrames = World.StepsPerSecond * 3 / 10;

    (uint Coins, uint Diamonds) _purse = Purse;
    (Vector2 Point, int Frame)? _lastDeal;
    UIPGame? _hud;
    (int Results, int Doublings) _before;

    static (uint Coins, uint Diamonds) Purse => (Player.m_CoinNum, Player.m_DiamondNum);

    public string? Look(in Moment moment) => LookAtMoney(moment) ?? LookAtResults();

    string? LookAtMoney(in Moment moment)
    {
        // A click elsewhere in between, such as one that closes the page, makes a press on the same spot a new deed: it
        // may now reach a control that was beneath.
        if (_lastDeal is { } deal && moment.Releases.Any(point => point != deal.Point)) _lastDeal = null;

        var before = _purse;
        if ((_purse = Purse) == before) return null;

        if (moment.Releases is [])
        {
            // The end of the tutorial replaces its takings with the starting balances.
            bool hasPaid = !Battle.pIsTutorial && (_purse.Coins < before.Coins || _purse.Diamonds < before.Diamonds);
            return hasPaid ? $"the purse went from {before} to {_purse} without a click" : null;
        }

        // Of two clicks in one frame, there is no telling which made the deal.
        if (moment.Releases is not [var point]) return null;

        bool isTwice = _lastDeal is { } last && last.Point == point && moment.Frame - last.Frame <= DoubleClickFrames;
        _lastDeal = (point, moment.Frame);
        return isTwice ? $"a double click moved money twice, the second time from {before} to {_purse}" : null;
    }

    string? LookAtResults()
    {
        if (Battle.m_PageGame is not { } hud) return null;
        if (hud != _hud) (_hud, _before) = (hud, (Player.m_PlayCount, Player.m_DoubleRewardCount));
        return Player.m_PlayCount > _before.Results + 1 ? "one battle had two results"
            : Player.m_DoubleRewardCount > _before.Doublings + 1 ? "one battle's coins were doubled twice"
            : null;
    }
}
