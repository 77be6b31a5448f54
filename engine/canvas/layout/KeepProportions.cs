namespace Redoubt.Engine;

/// <summary>Undoes the uneven part of its ancestors' scale, so that a figure on a stretched picture keeps its shape.</summary>
public sealed class KeepProportions : Component
{
    protected override void LateUpdate()
    {
        var inherited = Placement.Parent?.WorldScale ?? Vector3.One;
        float even = Math.Min(inherited.X, inherited.Y);
        if (even > 0) Placement.LocalScale = new Vector3(even / inherited.X, even / inherited.Y, 1);
    }
}
