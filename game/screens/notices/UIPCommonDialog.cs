namespace Redoubt;

/// <summary>The general dialogue, filled by whoever opens it.</summary>
public sealed class UIPCommonDialog : NoticePage
{
    public Button m_BtnOK = null!;

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_BtnOK = Bind<Button>("MBG/Btn", Close);
    }
}
