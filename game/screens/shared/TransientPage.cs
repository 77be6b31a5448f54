namespace Redoubt;

/// <summary>A page that is made for one showing and deletes itself when hidden.</summary>
public abstract class TransientPage : GamePage
{
    protected override void OnHide()
    {
        base.OnHide();
        UISystem.instance.DeleteUIPage(this);
    }
}
