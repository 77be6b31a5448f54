namespace Pane;

/// <summary>A control whose purpose is to stand in the pointer's way.</summary>
public class UIBlockBase : UIComponent
{
    /// <summary>What the pointer hits.</summary>
    public Graphic? pRaycaster => field ??= Get<Graphic>();
}
