namespace Redoubt;

/// <summary>One ad's shows and clicks in this run: the totals, and those that the ad server hasn't heard of yet.</summary>
public class AdStatusUnit
{
    public int m_Id;
    public int m_ShowTotalCnt;
    public int m_ClickTotalCnt;
    public int m_ShowCnt;
    public int m_ClickCnt;
    public bool m_NeedUpload;
}
