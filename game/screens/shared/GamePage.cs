namespace Redoubt;

/// <summary>A page whose controls each have one action, which runs only while the page is visible.</summary>
public abstract class GamePage : UIPageCore
{
    readonly Dictionary<SceneObject, Action> m_ClickActions = [];

    /// <summary>The local day of what the page shows.</summary>
    DateOnly m_Day;

    protected static PlayerMgr pPlayer => PlayerMgr.instance;

    protected static GameMgr pBattle => GameMgr.instance;

    /// <summary>Tells the game service at once what the player now has.</summary>
    public static void ReportPlayerStatus() => KZGame.instance.BeginUploadPlayerStatus(true);

    static DateOnly pToday => DateOnly.FromDateTime(TimeHelper.pLocalNow);

    public void OnPointerClick(PointerEvent eventData, SceneObject go)
    {
        if (!pVisible || !m_ClickActions.TryGetValue(go, out var action))
            return;
        FollowTheDay();
        action();
    }

    public override void OnTick(float deltaTime)
    {
        base.OnTick(deltaTime);
        FollowTheDay();
    }

    protected override void OnShow()
    {
        base.OnShow();
        m_Day = pToday;
    }

    /// <summary>Midnight has passed while the page was shown: what it shows of the day before, such as the daily tasks or
    /// today's claim, is yesterday's.</summary>
    protected virtual void OnNewDay() { }

    /// <summary>Finds a control and gives it its action.</summary>
    protected T Bind<T>(string path, Action onClick) where T : Component => Bind(GetChildCtrl<T>(path), onClick);

    public T Bind<T>(T control, Action onClick) where T : Component
    {
        m_ClickActions[control.Owner] = onClick;
        EventClickListener.Get(control.Owner).onPointerClick = OnPointerClick;
        return control;
    }

    /// <summary>Gives several controls one action, which is told the index of the one clicked.</summary>
    protected void BindEach(IEnumerable<Component> controls, Action<int> onClick)
    {
        foreach (var (index, control) in controls.Index())
            Bind(control, () => onClick(index));
    }

    /// <summary>Finds the controls whose paths differ by a number, counted from 1.</summary>
    protected T[] GetChildCtrls<T>(int count, Func<int, string> path) where T : Component =>
        [.. Enumerable.Range(1, count).Select(number => GetChildCtrl<T>(path(number)))];

    protected void Close() => AnimationHide();

    // Also before a click, which comes before the frame's tick: one just after midnight acts on the new day's state.
    void FollowTheDay()
    {
        if (!pVisible || pToday == m_Day)
            return;
        m_Day = pToday;
        OnNewDay();
    }
}
