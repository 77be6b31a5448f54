namespace Redoubt;

/// <summary>A pooled row of a page's list, which redraws itself for each index that it is bound to.</summary>
public abstract class ListCell<TPage> : ScrollCellDataUnit where TPage : GamePage
{
    public int m_Idx = -1;

    public UIPlacement pRectCell => UI;

    protected TPage pPage => Owner.GetInParents<TPage>()!;

    public override void ScrollCellIndex(int idx)
    {
        m_Idx = idx;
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
