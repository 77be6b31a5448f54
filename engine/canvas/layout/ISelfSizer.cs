namespace Redoubt.Engine;

/// <summary>A component that sets its own widget's size in the layout pass, after its descendants have set theirs.</summary>
public interface ISelfSizer
{
    void Fit(Axis axis);
}
