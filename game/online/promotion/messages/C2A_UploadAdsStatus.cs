namespace Redoubt;

/// <summary>One ad's shows and clicks since its last report. It gets no reply.</summary>
public class C2A_UploadAdsStatus : AdServerRequest
{
    public int m_AdId;
    public int m_ShowCnt;
    public int m_ClickCnt;
}
