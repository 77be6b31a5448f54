/*
 * Lets one of three speakers talk at a time. GiveWordTo silences everyone, switches the chosen
 * speaker's group on and starts the line's coroutine, which the derived page supplies through the
 * CorShow methods.
 */
namespace Redoubt;

/// <summary>A page on which a narrator and two heads take turns to speak: the story and the guide.</summary>
public abstract class SpeechPage : TransientPage
{
    public Speaker m_Aside = null!, m_Left = null!, m_Right = null!;

    /// <summary>
    /// The line being spoken, kept so that SilenceAll can stop it.
    /// </summary>
    Routine? m_CorCurShow;

    /// <summary>
    /// Read while the page is being created, so a derived page must have it ready by then. The side
    /// speakers use Speaker's default path.
    /// </summary>
    protected abstract string pAsideTextPath { get; }

    protected Speaker[] pSpeakers => [m_Aside, m_Left, m_Right];

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_Aside = new Speaker(GetChildCtrl("Aside").Owner, pAsideTextPath);
        m_Left = new Speaker(GetChildCtrl("L_Head").Owner);
        m_Right = new Speaker(GetChildCtrl("R_Head").Owner);
    }

    protected void SilenceAll()
    {
        // The line stops before the bubbles are emptied; otherwise it could still write its text
        // into a silenced one.
        StopRoutine(m_CorCurShow);
        foreach (var speaker in pSpeakers)
            speaker.Silence();
    }

    /// <summary>Gives the word to one side alone.</summary>
    protected void GiveWordTo(EHeadIconPosType side, string? headIconName, string text)
    {
        // A side that matches none of the three cases leaves everybody silent.
        SilenceAll();
        if (side == EHeadIconPosType.ASIDE)
            Speak(m_Aside, CorShowAside(text));
        else if (side == EHeadIconPosType.LEFT)
            Speak(m_Left, CorShowLeft(headIconName, text));
        else if (side == EHeadIconPosType.RIGHT)
            Speak(m_Right, CorShowRight(headIconName, text));
    }

    protected abstract IEnumerator CorShowAside(string text);

    protected abstract IEnumerator CorShowLeft(string? headIconName, string text);

    protected abstract IEnumerator CorShowRight(string? headIconName, string text);

    void Speak(Speaker speaker, IEnumerator line)
    {
        // Silencing switched the group off, so it has to come back on before its line starts.
        speaker.m_Group.SetActive(true);
        m_CorCurShow = StartRoutine(line);
    }
}
