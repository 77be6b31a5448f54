namespace Redoubt;

/// <summary>One of the three places from which a line is spoken: its group, its bubble and, at the sides, its head.</summary>
public sealed class Speaker(SceneObject group, string textPath = "SpeakBG/Text")
{
    const float GROW_TIME = 0.2f;

    public readonly SceneObject m_Group = group;
    public readonly Image m_Bubble = group.Child<Image>("SpeakBG");
    public readonly Label m_Text = group.Child<Label>(textPath);
    public readonly SceneObject m_NextMark = group.Child("SpeakBG/Next");
    public readonly Image? m_Head = group.Find("HeadIcon")?.Require<Image>();

    public void Silence()
    {
        m_Group.SetActive(false);
        m_Text.Text = "";
        OpenBubble(0);
    }

    /// <summary>The bubble grows from its pivot, on real time because the battle is paused, and then holds the text.</summary>
    public IEnumerator CorSay(string text)
    {
        yield return Ramp.RealTime(GROW_TIME, OpenBubble);
        m_Text.Text = text;
    }

    public void OpenBubble(float fraction) => m_Bubble.Placement.LocalScale = new Vector3(fraction, 1, 1);
}
