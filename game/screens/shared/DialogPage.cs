namespace Redoubt;

/// <summary>A pop-up in the dialogue frame, with its close button.</summary>
public abstract class DialogPage : PopupPage
{
    public Button m_BtnClose = null!;

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_BtnClose = Bind<Button>("MBG/BtnClose", Close);
    }
}
