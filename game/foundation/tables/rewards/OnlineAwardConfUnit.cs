namespace Redoubt;

/// <summary>One of the timed gifts, which are given in the order of their file.</summary>
public sealed class OnlineAwardConfUnit(int step) : ConfigUnit
{
    public int m_Step { get; } = step;
    public int mItemId { get; private set; }
    public int mItemCnt { get; private set; }

    /// <summary>Seconds to wait after the gift before.</summary>
    public int mTime { get; private set; }

    internal override void Read(ConfigNode node)
    {
        mItemId = node.Key("award_id", ContentId.OnlineGift);
        mItemCnt = node.Amount("award_num");
        mTime = node.Int("time");
    }
}
