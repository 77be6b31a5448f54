namespace Redoubt;

/// <summary>Greets the player who has beaten the last boss.</summary>
public sealed class UIPCongratulations : DialogPage
{
    public Button m_BtnOK = null!;

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_BtnOK = Bind<Button>("MBG/Btn", Close);
    }

    protected override void OnShow()
    {
        base.OnShow();
        m_BtnClose.SetActive(false);
    }
}
