namespace Redoubt;

/// <summary>A designer's path under "EnemyPath/": straight segments or a spline through its points.</summary>
public sealed class NPCPathAsset
{
    public enum EPathType { Liner, CatmullRom }

    const string FOLDER = "EnemyPath/";

    public float duration = 10;

    /// <summary>Samples to a spline segment, counting both of its ends.</summary>
    public int resolution = 10;

    public EPathType pathType;
    public Ease ease = Ease.Linear;
    public List<PathPoint> points = [];

    public static NPCPathAsset Load(string name) =>
        Resources.Load<NPCPathAsset>(FOLDER + name) ?? throw new InvalidOperationException($"There is no path \"{FOLDER}{name}\".");

    /// <summary>The sampled and measured path, in a list that is the caller's own.</summary>
    public List<PathPoint> GetAllPoints(out float totalLength)
    {
        List<PathPoint> samples = pathType == EPathType.CatmullRom ? Polyline.Spline(points, resolution) : [.. points];
        totalLength = samples.Measure();
        return samples;
    }

    public void Copy(NPCPathAsset from)
    {
        duration = from.duration;
        resolution = from.resolution;
        pathType = from.pathType;
        ease = from.ease;
        points = [.. from.points];
    }
}
