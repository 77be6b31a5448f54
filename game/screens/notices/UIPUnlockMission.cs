namespace Redoubt;

/// <summary>Tells the player that a battle has opened a new stage.</summary>
public sealed class UIPUnlockMission : NoticePage
{
    public Button m_BtnOK = null!;

    public void SetUI(int stageId) => m_TextContent.SetText("UIPUnLock.Tip2.title", stageId);

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_BtnOK = Bind<Button>("MBG/Btn", Close);
    }
}
