namespace Redoubt;

/// <summary>A dialogue that holds a title, an icon and a text.</summary>
public abstract class NoticePage : DialogPage
{
    public Image m_Icon = null!;
    public Label m_Title = null!, m_TextContent = null!;

    /// <summary>Fills the dialogue; an empty icon name hides the icon.</summary>
    public void SetUI(string iconName, string title, string textContent)
    {
        m_Icon.SetActive(iconName != "");
        GetChildCtrl("MBG/BG/Showcase").SetActive(iconName != "");
        if (iconName != "")
            m_Icon.SetSprite(iconName);
        m_Title.Text = title;
        m_TextContent.Text = textContent;
    }

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_Icon = GetChildCtrl<Image>("MBG/BG/Icon");
        m_Title = GetChildCtrl<Label>("MBG/Title/Text");
        m_TextContent = GetChildCtrl<Label>("MBG/BG/TextContent");
    }
}
