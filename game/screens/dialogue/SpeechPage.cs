namespace Redoubt;

/// <summary>A page on which a narrator and two heads take turns to speak: the story and the guide.</summary>
public abstract class SpeechPage : TransientPage
{
    public Speaker m_Aside = null!, m_Left = null!, m_Right = null!;

    Routine? m_CorCurShow;

    protected abstract string pAsideTextPath { get; }

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_Aside = new Speaker(GetChildCtrl("Aside").Owner, pAsideTextPath);
        m_Left = new Speaker(GetChildCtrl("L_Head").Owner);
        m_Right = new Speaker(GetChildCtrl("R_Head").Owner);
    }

    protected void SilenceAll()
    {
        StopRoutine(m_CorCurShow);
        m_Aside.Silence();
        m_Left.Silence();
        m_Right.Silence();
    }

    /// <summary>Gives the word to one side alone, whose line <paramref name="speak"/> plays.</summary>
    protected void GiveWordTo(EHeadIconPosType side, Func<Speaker, IEnumerator> speak)
    {
        SilenceAll();
        var speaker = side switch
        {
            EHeadIconPosType.ASIDE => m_Aside,
            EHeadIconPosType.LEFT => m_Left,
            EHeadIconPosType.RIGHT => m_Right,
            _ => null,
        };
        if (speaker is null)
            return;
        speaker.m_Group.SetActive(true);
        m_CorCurShow = StartRoutine(speak(speaker));
    }
}
