namespace Redoubt;

/// <summary>A full-window ad. It takes all input and holds the game still until its countdown ends or it is skipped.</summary>
public sealed class AdCard : Component
{
    public const int DURATION_SECONDS = 5;

    public Button m_BtnSkip = null!;
    public Button m_BtnPoster = null!;
    public Label m_TxtCountdown = null!;
    public Image m_ImgCountdown = null!;
    /// <summary>The promise of a reward, shown on rewarded ads only.</summary>
    public SceneObject m_RewardHint = null!;

    Action<bool>? m_OnClosed;
    float m_SecondsLeft = DURATION_SECONDS;
    int m_SecondsShown;
    float m_TimeScaleFound;

    public void Open(bool isRewarded, Action? onClicked, Action<bool> onClosed)
    {
        m_OnClosed = onClosed;
        m_RewardHint.SetActive(isRewarded);
        m_BtnSkip.Clicked += () => Close(watched: false);
        m_BtnPoster.Clicked += () => onClicked?.Invoke();
        m_TimeScaleFound = Time.Scale;
        Time.Scale = 0;
        ShowCountdown();
    }

    protected override void LateUpdate()
    {
        if (m_OnClosed == null)
            return;
        HoldGameStill();
        m_SecondsLeft -= Time.RealDelta;
        ShowCountdown();
        if (m_SecondsLeft <= 0)
            Close(watched: true);
    }

    // Quitting a battle goes on behind an interstitial and sets the scale anew; that one is then the one to restore.
    void HoldGameStill()
    {
        if (Time.Scale == 0)
            return;
        m_TimeScaleFound = Time.Scale;
        Time.Scale = 0;
    }

    void ShowCountdown()
    {
        m_ImgCountdown.Fill = Maths.Clamp01(m_SecondsLeft / DURATION_SECONDS);
        var seconds = (int)MathF.Ceiling(m_SecondsLeft);
        if (seconds == m_SecondsShown)
            return;
        m_SecondsShown = seconds;
        m_TxtCountdown.Text = $"{seconds}";
    }

    // A card taken away by anything but its own end still gives the time back and its answer.
    protected override void OnDestroy() => Close(watched: false);

    void Close(bool watched)
    {
        if (m_OnClosed is not { } onClosed)
            return;
        m_OnClosed = null;
        HoldGameStill();
        Time.Scale = m_TimeScaleFound;
        if (Owner.IsAlive())
            Owner.Destroy();
        onClosed(watched);
    }
}
