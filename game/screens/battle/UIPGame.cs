namespace Redoubt;

/// <summary>The battle's HUD: it turns the pointer into fire and aim, and holds the guns, the skills and the gauges.</summary>
public sealed partial class UIPGame : GamePage
{
    const float PAUSE_X = 37.8f, PAUSE_X_BESIDE_NOTCH = 91;

    /// <summary>Canvas units to one unit of the battlefield, in which the toasts' offsets are measured.</summary>
    const float WORLD_UNIT = 75;

    public Button m_BtnPause = null!;

    /// <summary>The pointers pressed on the field: the gun fires until the last of them lets go.</summary>
    readonly List<int> m_FieldPointers = [];

    public Button pBtnPause => m_BtnPause;

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_BtnPause = Bind<Button>("BtnQuit", Pause);
        BindGauges();
        BindEffects();
        BindGuns();
        BindSkills();
        ListenToPresses(Owner);
        ListenToPresses(m_ImgSkillBoom.Owner);
    }

    protected override void OnShow()
    {
        base.OnShow();
        float pauseX = Common.IsLiuhaiScreen() ? PAUSE_X_BESIDE_NOTCH : PAUSE_X;
        m_BtnPause.UI.AnchoredPosition = m_BtnPause.UI.AnchoredPosition with { X = pauseX };
        m_FieldPointers.Clear();
        ResetGauges();
        ResetEffects();
        ResetGuns();
        ResetSkills();
    }

    protected override void OnHide()
    {
        base.OnHide();
        StopEffects();
    }

    static Vector3 WorldPoint(Vector2 screenPoint) => Camera.Main!.ScreenToWorld(screenPoint);

    static void Pause()
    {
        if (!pBattle.m_BattleFinish)
            pBattle.PauseFor<UIPBattlePause>();
    }

    /// <summary>Shows a toast over the bar that holds a button.</summary>
    static void ToastOver(Image button, float offset, string text) =>
        UISystem.pFloatTips.ShowFixedLine(text, button.Placement.Parent!.Position + Vector3.UnitY * offset * WORLD_UNIT);

    void ListenToPresses(SceneObject control)
    {
        EventPointerDownListener.Get(control).onPointerDown = OnPointerDown;
        EventDragListener.Get(control).onDrag = OnDrag;
        EventPointerUpListener.Get(control).onPointerUp = OnPointerUp;
    }

    void OnPointerDown(PointerEvent eventData, SceneObject go)
    {
        if (!pVisible)
            return;
        if (go == Owner)
        {
            m_FieldPointers.Add(eventData.PointerId);
            pBattle.Fire(true);
            pBattle.SetGunTarget(WorldPoint(eventData.PressPosition));
        }
        else if (CheckUnlocked(m_SkillBoom) && !m_SkillBoom.pIsBusy)
        {
            TakeGrenade(eventData.Position);
        }
    }

    void OnDrag(PointerEvent eventData, SceneObject go)
    {
        if (!pVisible)
            return;
        if (go == Owner)
            pBattle.SetGunTarget(WorldPoint(eventData.Position));
        else
            AimGrenade(eventData.Position);
    }

    // A finger let go while the page was hidden is forgotten all the same.
    void OnPointerUp(PointerEvent eventData, SceneObject go)
    {
        if (go == Owner)
            m_FieldPointers.Remove(eventData.PointerId);
        if (!pVisible)
            return;
        if (go != Owner)
            ThrowGrenade(eventData);
        else if (m_FieldPointers.Count == 0)
            pBattle.Fire(false);
    }
}
