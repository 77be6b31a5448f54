namespace Pane;

/// <summary>Supplies the page on which hover tips are shown.</summary>
public interface IUITipsFactory
{
    UITipsPageCore? CreateAndGetSysTipsPage();
}
