namespace Pane;

/// <summary>The base of every page; overrides of its hooks call the base's version first.</summary>
public class UIPageCore : UIComponent
{
    UIPageInterface mPageInterface = null!;
    EPageStage mStageSorting;
    int mStageSortIndex;
    EPageLayer mLayerSorting;
    int mLayerSortIndex;
    int mShowCount;

    public UIPageInterface pInterface => mPageInterface;
    public EPageStage pStageSorting { get => mStageSorting; set => mStageSorting = value; }
    public int pStageSortIndex { get => mStageSortIndex; set => mStageSortIndex = value; }
    public EPageLayer pLayerSorting { get => mLayerSorting; set => mLayerSorting = value; }
    public int pLayerSortIndex { get => mLayerSortIndex; set => mLayerSortIndex = value; }
    /// <summary>How often the page has been shown: a late answer can tell the showing that asked from a later one.</summary>
    public int pShowCount => mShowCount;

    public override void Show()
    {
        if (pVisible)
            return;
        mShowCount++;
        base.Show();
        UISystem.OnPageAfterShow(this);
    }

    public override void Hide()
    {
        if (!pVisible)
            return;
        base.Hide();
        UISystem.OnPageAfterHide(this);
    }

    /// <summary>The dim layer behind this page was clicked, after the show animation had ended.</summary>
    public virtual void OnClickModalBackground() { }

    /// <summary>Every frame, shown or hidden, with real seconds.</summary>
    public virtual void OnTick(float deltaTime) { }

    /// <summary>Once, when the page is made: the place to bind its controls.</summary>
    protected virtual void OnCreateChild() { }

    protected override void Wake()
    {
        if (Get<UIPageInterface>() == null)
            Log.Error("[PaneTag] have not UIPageInterface");
        // After that error the default settings serve.
        mPageInterface = Owner.GetOrAdd<UIPageInterface>();
        mStageSortIndex = PageStageHelper.PageStage2SortIndex(mStageSorting);
        mLayerSortIndex = PageLayerHelper.PageLayer2SortIndex(mLayerSorting);
        pPenetrate = mPageInterface.pPenetrate == EPenetrateType.Yes;
    }

    protected override void OnComponentInit() => OnCreateChild();

    protected override void OnShow()
    {
        if (mPageInterface.pModal)
            UISystem.instance.OnModalPageShow();
    }

    protected override void OnHide()
    {
        if (mPageInterface.pModal)
            UISystem.instance.OnModalPageHide();
    }

    protected override void OnBeginAnimationShow() => UISystem.OnPageBeginAnimationShow(this);

    protected override void OnBeginAnimationHide() => UISystem.OnPageBeginAnimationHide(this);

    internal void RefreshSortIndexes()
    {
        if (SetPropertyUtility.SetStruct(ref mStageSorting, mPageInterface.pPageStage))
            mStageSortIndex = PageStageHelper.PageStage2SortIndex(mStageSorting);
        if (SetPropertyUtility.SetStruct(ref mLayerSorting, mPageInterface.pPageLayer))
            mLayerSortIndex = PageLayerHelper.PageLayer2SortIndex(mLayerSorting);
    }
}
