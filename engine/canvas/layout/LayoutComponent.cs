namespace Redoubt.Engine;

/// <summary>A component whose settings, and whose coming and going, call for a new layout.</summary>
public abstract class LayoutComponent : Component
{
    protected override void OnEnable() => Layout.MarkDirty(Placement);

    protected override void OnDisable() => Layout.MarkDirty(Placement);

    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;
        setting = value;
        Layout.MarkDirty(Placement);
    }
}
