namespace Redoubt;

/// <summary>A skill's button on the HUD: dark while the skill acts, then filling up again under a countdown.</summary>
public sealed class SkillButton(Image image, Label timeText, ESkillId? skill)
{
    const float AD_BONUS = 0.8f;

    static readonly Color DARK = new(0.5f, 0.5f, 0.5f, 1);

    public readonly Image m_Image = image;
    public readonly Label m_TimeText = timeText;

    /// <summary>The row of the skill table behind the button; 0 for the mega bomb.</summary>
    public readonly int m_SkillId = (int?)skill ?? 0;

    Routine? m_Display;
    SceneObject? m_Backdrop;

    public bool pIsBusy { get; private set; }

    public bool pIsUnlocked => PlayerMgr.instance.GetSkillLevel(m_SkillId) > 0;

    /// <summary>A skill's cool-down after the pause page's switch and the ready panel's ad have had their say.</summary>
    public static float CoolDown(float seconds) =>
        !PlayerMgr.instance.pIsSkillHaveCD ? 0 : GameMgr.instance.m_IsLookAdBySkillCD ? seconds * AD_BONUS : seconds;

    /// <summary>Counts one use and starts the display; false while the last one still runs.</summary>
    public bool Play(float t, float duration, string sound)
    {
        if (pIsBusy)
            return false;
        GameConfig.PlayGameSound(sound);
        if (PlayerMgr.instance.m_IsOpenVibrate)
            Device.Vibrate();
        GameMgr.instance.m_SkillCnt++;
        m_Display = m_Image.StartRoutine(CorPlaySkillCDEffect(t, duration));
        return true;
    }

    /// <summary>Makes the button usable at once.</summary>
    public void Reset()
    {
        m_Image.StopRoutine(m_Display);
        Restore();
    }

    IEnumerator CorPlaySkillCDEffect(float t, float duration)
    {
        pIsBusy = true;
        m_Image.Grey = true;
        m_Image.Color = DARK;
        m_Backdrop = CreateBackdrop();
        if (duration > 0)
            yield return Wait.Seconds(duration);

        m_TimeText.SetActive(true);
        m_Image.Color = Color.White;
        int shownSeconds = -1;
        for (float left = t; left > 0; left -= Time.Delta)
        {
            m_Image.Fill = 1 - left / t;
            int seconds = (int)MathF.Ceiling(left);
            if (seconds != shownSeconds)
                ShowTime(shownSeconds = seconds);
            yield return null;
        }
        Restore();
    }

    void ShowTime(int seconds)
    {
        // The middle of the second that is running out, since the text rounds up below a minute and down above it.
        string text = TimeHelper.GetMatchTimeStringEx(seconds - 0.5f, PlayerMgr.instance.pLanguage, false);
        m_TimeText.Text = GameMgr.instance.m_IsLookAdBySkillCD ? $"<color=lime>{text}</color>" : text;
    }

    /// <summary>The dark twin that shows through where the button has not filled up yet.</summary>
    SceneObject CreateBackdrop()
    {
        var copy = m_Image.Owner.Copy(m_Image.Placement.Parent);
        copy.Placement.MoveToFirst();
        copy.Require<Image>().TakesPointer = false;
        return copy;
    }

    void Restore()
    {
        m_Backdrop?.Destroy();
        m_Backdrop = null;
        m_Image.Grey = false;
        m_Image.Color = Color.White;
        m_Image.Fill = 1;
        m_TimeText.SetActive(false);
        pIsBusy = false;
    }
}
