namespace Redoubt;

/// <summary>One point of a path.</summary>
public struct PathPoint(Vector3 pos, bool isKey = false)
{
    public Vector3 pos = pos;

    /// <summary>The distance to the next point; 0 for the last.</summary>
    public float length;

    /// <summary>How far along the whole path it lies, from 0 to 1.</summary>
    public float normalize;

    /// <summary>Placed by the designer rather than sampled from a spline.</summary>
    public bool isKey = isKey;

    /// <summary>Reads a designer's point, written "x,y" or "x,y,z".</summary>
    public static PathPoint Parse(string text) => new(ValueParser.ParseVector3(text), isKey: true);
}
