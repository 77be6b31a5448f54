namespace Pane;

/// <summary>Keeps its widget as large as one chosen child.</summary>
public class RectChildSizeFitter : Component
{
    public UIPlacement m_ChildRect = null!;

    public UIPlacement pRectTransform => UI;

    protected override void Update() => UI.SizeDelta = m_ChildRect.SizeDelta;
}
