namespace DAVezirud;

/// <summary>The notch test and the spline formula.</summary>
public static class Common
{
    static readonly string[] NOTCHED_MODELS = ["iPhone10,3", "iPhone10,6", "iPhone11", "iPhone12", "vivo vivo Y85A"];

    /// <summary>Whether the device's screen has a notch.</summary>
    public static bool IsLiuhaiScreen() => NOTCHED_MODELS.Any(Device.Model.Contains);

    /// <summary>The uniform Catmull-Rom spline that passes <paramref name="p1"/> at 0 and <paramref name="p2"/> at 1.</summary>
    public static Vector3 CatmullRomPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var a = 0.5f * (p2 - p0);
        var b = 0.5f * (2 * p0 - 5 * p1 + 4 * p2 - p3);
        var c = 0.5f * (3 * p1 - p0 - 3 * p2 + p3);
        return p1 + a * t + b * t * t + c * t * t * t;
    }

    public static Vector2 CatmullRomPoint(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t) =>
        CatmullRomPoint(new Vector3(p0, 0), new Vector3(p1, 0), new Vector3(p2, 0), new Vector3(p3, 0), t).XY();
}
