namespace Redoubt;

/// <summary>A page between battles that keeps the small ad window away for as long as it is open.</summary>
public abstract class PopupPage : TransientPage
{
    protected override void OnShow()
    {
        base.OnShow();
        KZAds.instance.HideSmallWindowsAds();
    }

    protected override void OnHide()
    {
        base.OnHide();
        PageAds.OfferSmallWindow();
    }
}
