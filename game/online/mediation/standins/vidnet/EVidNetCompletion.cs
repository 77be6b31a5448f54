namespace Redoubt;

/// <summary>How a show of the second SDK ended.</summary>
public enum EVidNetCompletion
{
    Skipped,
    Completed,
    Unknown,
}
