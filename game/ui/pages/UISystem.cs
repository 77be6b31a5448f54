/*
 * Builds the UI's camera, canvas and event system, and drives the frame update of the block, the
 * tips, the pages and the fade. DoInit has to run before a page is made, because pages are copied
 * under the canvas that it creates. The static properties reach the services through the singleton
 * instance.
 */
namespace Pane;

/// <summary>The centre of the UI: it owns the root, the pages and the services that work across them.</summary>
public sealed partial class UISystem : Singleton<UISystem>
{
    public const string DEFAULT_UI_LAYER_NAME = Tools.UI_LAYER_ANAME;

    readonly TipsData mTipsData = new();
    readonly PageController mPageController = new();
    readonly UIBlockOP mUIBlockOP;
    readonly UIFloatTips mUIFloatTips;
    Canvas m_UICanvas = null!;
    Camera mUICamera = null!;
    Sprite? mWhiteSprite;
    Sprite? mBlankSprite;

    public UISystem()
    {
        // Both services receive this object before DoInit has run, so the canvas and the camera
        // are still null at that point.
        mUIBlockOP = new UIBlockOP(this);
        mUIFloatTips = new UIFloatTips(this);
    }

    public static PageController pPageController => instance.mPageController;
    public static UIBlockOP pUIBlockOP => instance.mUIBlockOP;
    public static UIFloatTips pFloatTips => instance.mUIFloatTips;
    public static TipsData pTipsData => instance.mTipsData;
    /// <summary>
    /// Loaded on first use; a load that gives null is not remembered, so the next read tries again.
    /// </summary>
    public static Sprite? pWhiteSprite => instance.mWhiteSprite ??= Resources.Sprite("Builtin/White");
    public static Sprite? pBlankSprite => instance.mBlankSprite ??= Resources.Sprite("Builtin/Blank");

    /// <summary>The parent of every page.</summary>
    public UIPlacement pRootTransform => m_UICanvas.UI;
    public Canvas pUICanvas => m_UICanvas;
    public Camera pUICamera => mUICamera;

    public void DoInit()
    {
        CreateCameraUIRoot();
        CreateEventSystem();
        InitAudioPlayer();
    }

    /// <summary>Once a frame, with real seconds.</summary>
    public static void Update(float deltaTime)
    {
        pUIBlockOP.DoUpdate(deltaTime);
        pFloatTips.DoUpdate(deltaTime);
        pTipsData.Update(deltaTime);
        pPageController.UpdateAll(deltaTime);
        // Comes after the pages, so a fade that a page starts in its tick already advances in the
        // same frame.
        instance.UpdateFade(deltaTime);
    }

    void CreateCameraUIRoot()
    {
        var root = UITools.CreateNewCanvas();
        var camera = UITools.CreateNewCamera();
        // The canvas hangs under the camera, so keeping the camera across scenes keeps the whole
        // UI with it.
        root.Placement.SetParent(camera.Placement, keepWorld: true);
        m_UICanvas = root.Require<Canvas>();
        mUICamera = camera.Require<Camera>();
        camera.KeepAcrossScenes();
    }

    static void CreateEventSystem() => UITools.CreateEventSystem()?.KeepAcrossScenes();

    static void InitAudioPlayer() => UIAudioPlayer.SetInterface(new GUIAudioPlayer());
}
