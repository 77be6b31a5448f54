namespace Redoubt.Engine;

/// <summary>Fades, disables or lets the pointer through a widget and all below it.</summary>
public sealed class CanvasGroup : Component, ITinted
{
    public float Alpha { get; set; } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The groups above this one have no say here.</summary>
    public bool IgnoreParents { get; set; }

    Color ITinted.Color
    {
        get => Color.White.WithAlpha(Alpha);
        set => Alpha = value.A;
    }

    internal static bool AllowsInteraction(Placement? placement)
    {
        for (; placement is not null; placement = placement.Parent)
        {
            if (placement.Owner.Enabled<CanvasGroup>() is { } group && (!group.Interactable || group.IgnoreParents))
                return group.Interactable;
        }
        return true;
    }
}
