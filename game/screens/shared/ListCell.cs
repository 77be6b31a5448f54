namespace Redoubt;

/// <summary>A pooled row of a page's list, which redraws itself for each index that it is bound to.</summary>
public abstract class ListCell<TPage> : ScrollCellDataUnit where TPage : GamePage
{
    public int m_Idx = -1;

    /// <summary>The cell itself, once it is bound.</summary>
    public ListCell<TPage>? m_RectCell;

    public ListCell<TPage>? pRectCell { get => m_RectCell; set => m_RectCell = value; }

    protected TPage pPage => Owner.GetInParents<TPage>()!;

    public override void ScrollCellIndex(int idx)
    {
        m_Idx = idx;
        m_RectCell = this;
        RefreshCell();
    }

    public abstract void RefreshCell();

    public abstract void OnClick(PointerEvent eventData, SceneObject go);

    protected void ListenTo(SceneObject control) => EventClickListener.Get(control).onPointerClick = (eventData, go) =>
    {
        if (pPage.pVisible)
            OnClick(eventData, go);
    };
}
