namespace Redoubt.Engine;

/// <summary>What a handler is told; the router reuses the record, so a handler keeps its values and not the record.</summary>
public class UIEvent
{
    /// <summary>The object that has the keyboard.</summary>
    public SceneObject? Selected => Pointers.Selected;
}
