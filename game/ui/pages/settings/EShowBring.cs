namespace Pane;

/// <summary>What showing a page that is not modal does to its place among the others.</summary>
public enum EShowBring
{
    Top,
    Back,
    None,
}
