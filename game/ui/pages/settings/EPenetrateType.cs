namespace Pane;

/// <summary>Whether the pointer passes through a page.</summary>
public enum EPenetrateType
{
    No,
    Yes,
}
