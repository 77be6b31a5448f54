namespace Pane;

// Making, finding and deleting pages, and what their showing and hiding does to the others.
public sealed partial class UISystem
{
    public const string PAGE_PATH = "UIPage/";
    public const string SYSTEM_PAGE_PATH = "SystemPage/";

    public delegate void ModalPageShowOrHideEvent();

    readonly Dictionary<string, UIPageCore> mNormalUIPageDict = [];
    ModalPageShowOrHideEvent? m_OnModalPageShowCB;
    ModalPageShowOrHideEvent? m_OnModalPageHideCB;

    /// <summary>The page of that class; if there is none yet it is made, hidden, from the prefab of the same name.</summary>
    public T CreateAndGetUIPage<T>(string rootPath = PAGE_PATH) where T : UIPageCore, new() =>
        GetOrRegister(typeof(T).Name, name => CreatePage<T>(LoadPrefab(rootPath + name), name));

    public T CreateAndGetUIPage<T>(SceneObject objPage) where T : UIPageCore, new() =>
        GetOrRegister(typeof(T).Name, name => CreatePage<T>(objPage, name));

    /// <summary>The page of that class if it exists, shown or hidden.</summary>
    public T? GetUIPage<T>(string rootPath = PAGE_PATH) where T : UIPageCore =>
        mNormalUIPageDict.GetValueOrDefault(typeof(T).Name) as T;

    /// <summary>A new system page that is not registered, so any number of one name can exist.</summary>
    public T AtomCreateAndGetUISysPage<T>(string pageName) where T : UIPageCore, new() =>
        CreatePage<T>(LoadPrefab(SYSTEM_PAGE_PATH + pageName), pageName);

    public T CreateAndGetUISysPage<T>(string pageName) where T : UIPageCore, new() =>
        GetOrRegister(pageName, AtomCreateAndGetUISysPage<T>);

    /// <summary>A new system page, or null and an error in the name of the service that asked, or of its damaged file.</summary>
    public T? TryCreateUISysPage<T>(string pageName, string service) where T : UIPageCore, new()
    {
        try
        {
            if (Resources.Prefab(SYSTEM_PAGE_PATH + pageName) != null)
                return AtomCreateAndGetUISysPage<T>(pageName);
        }
        catch (ContentException fault)
        {
            fault.Report();
            return null;
        }
        Log.Error($"[{service}] Can not create page:{pageName}");
        return null;
    }

    /// <summary>Hides a registered page and destroys it; a system page is destroyed without being hidden.</summary>
    public void DeleteUIPage(UIPageCore? page)
    {
        if (!page.IsAlive())
            return;
        if (mNormalUIPageDict.TryGetValue(page.pName, out var registered))
        {
            if (registered != page)
                return;
            page.Hide();
            // OnHide may have deleted the page already, and even have made its successor.
            if (page.pIsDestroy)
                return;
            mNormalUIPageDict.Remove(page.pName);
        }

        mPageController.Atom_DelFromPageList(page);
        page.DoDestroy();
        // No hide step ran for a page that is still up, and its dim layer would swallow every click for good.
        if (page.Atom_IsVisible() && page.pInterface.pModal)
            mPageController.RefreshFullScreenBlock();
    }

    public void CloseAllPage()
    {
        foreach (var name in mNormalUIPageDict.Keys.ToArray())
            DeleteUIPage(mNormalUIPageDict.GetValueOrDefault(name));
    }

    public static void OnPageAfterShow(UIPageCore page)
    {
        var settings = page.pInterface;
        if (settings.pModal || settings.pShowBring == EShowBring.Top)
            pPageController.BringPageToFront(page);
        else if (settings.pShowBring == EShowBring.Back)
            pPageController.SendPageToBack(page);

        if (settings.pModal)
            pPageController.RefreshFullScreenBlock();
    }

    public static void OnPageBeginAnimationShow(UIPageCore page)
    {
        if (ModalFade(page) is { } fade)
            pPageController.FadeInFullScreenBlock(fade.duration);
    }

    public static void OnPageBeginAnimationHide(UIPageCore page)
    {
        if (ModalFade(page) is { } fade)
            pPageController.FadeOutFullScreenBlock(fade.duration);
    }

    public static void OnPageAfterHide(UIPageCore page)
    {
        if (page.pInterface.pModal)
            pPageController.RefreshFullScreenBlock();
    }

    public void AddModalPageOnShowCB(ModalPageShowOrHideEvent cb) => m_OnModalPageShowCB += cb;
    public void AddModalPageOnHideCB(ModalPageShowOrHideEvent cb) => m_OnModalPageHideCB += cb;
    public void RemoveModalPageOnShowCB(ModalPageShowOrHideEvent cb) => m_OnModalPageShowCB -= cb;
    public void RemoveModalPageOnHideCB(ModalPageShowOrHideEvent cb) => m_OnModalPageHideCB -= cb;
    public void OnModalPageShow() => m_OnModalPageShowCB?.Invoke();
    public void OnModalPageHide() => m_OnModalPageHideCB?.Invoke();

    static UITweenAlpha? ModalFade(UIPageCore page) => page.pInterface.pModal ? page.Get<UITweenAlpha>() : null;

    static SceneObject LoadPrefab(string path) => Resources.RequiredPrefab(path);

    // Null, against the signature, only when a page of another class has taken the name.
    T GetOrRegister<T>(string name, Func<string, T> create) where T : UIPageCore
    {
        if (!mNormalUIPageDict.TryGetValue(name, out var page))
            mNormalUIPageDict[name] = page = create(name);
        return (page as T)!;
    }

    T CreatePage<T>(SceneObject prefab, string name) where T : UIPageCore, new()
    {
        var page = CopyUnderRoot(prefab, name).Add<T>();
        page.Init();
        page.Owner.SetActive(false);
        mPageController.Atom_AddToPageList(page);
        return page;
    }

    SceneObject CopyUnderRoot(SceneObject prefab, string name)
    {
        var copy = prefab.Copy(pRootTransform);
        copy.Name = name;
        return copy;
    }
}
