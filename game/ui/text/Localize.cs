namespace Pane;

/// <summary>Turns the text id that a prefab wrote into a label into the text of the player's language.</summary>
public class Localize : Component
{
    /// <summary>The graphic of the own object unless set.</summary>
    public Graphic? m_Target;

    /// <summary>The label's own text unless set.</summary>
    public string m_Key = "";

    bool m_Started;

    public Graphic? pTarget { get => m_Target; set => m_Target = value; }
    public string pKey { get => m_Key; set => m_Key = value; }

    /// <summary>An empty value is ignored, so an unknown id stays on show.</summary>
    public string pValue
    {
        set
        {
            if (m_Target is Label label && !string.IsNullOrEmpty(value))
                label.Text = value;
        }
    }

    protected override void OnEnable()
    {
        m_Target ??= Get<Graphic>();
        // With a key there is nothing to wait for: the id must not show for a frame, nor undo what the page writes next.
        m_Started |= m_Key != "";
        if (m_Started)
            OnLocalize();
    }

    protected override void FirstFrame()
    {
        if (m_Started)
            return;
        m_Started = true;
        OnLocalize();
    }

    void OnLocalize()
    {
        if (m_Key == "" && m_Target is Label label)
            m_Key = label.Text;
        if (m_Key != "")
            pValue = TextSystem.instance.pGameText.GetData(m_Key);
    }
}
