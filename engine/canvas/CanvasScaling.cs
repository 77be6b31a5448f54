namespace Redoubt.Engine;

public enum CanvasScaling
{
    /// <summary>The whole reference size always fits, and the canvas grows along the axis that has room to spare.</summary>
    Expand,

    /// <summary>A unit is a pixel.</summary>
    ConstantPixels,
}
