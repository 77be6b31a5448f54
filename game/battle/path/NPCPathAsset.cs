namespace Redoubt;

/// <summary>A designer's path under "EnemyPath/": straight segments or a spline through its points.</summary>
public sealed class NPCPathAsset : IAsset<NPCPathAsset>
{
    public enum EPathType { Liner, CatmullRom }

    const string FOLDER = "EnemyPath/";

    public float duration = 10;

    /// <summary>Samples to a spline segment, counting both of its ends.</summary>
    public int resolution = 10;

    /// <summary>Far more samples than a smooth curve needs; more would fill the memory with each enemy that takes the path.
    /// </summary>
    const int MOST_SAMPLES = 1000;

    public EPathType pathType;
    public Ease ease = Ease.Linear;
    public List<PathPoint> points = [];

    public static NPCPathAsset Load(string name) =>
        Resources.Load<NPCPathAsset>(FOLDER + name)
        ?? throw new InvalidOperationException($"There is no path \"{FOLDER}{name}\".");

    public static NPCPathAsset? Load(ContentLibrary content, string path)
    {
        if (content.Load<XmlFile>(path) is not { } file)
            return null;

        var binder = new XmlBinder(content, file);
        NPCPathAsset asset = binder.Bind(file.Root, new NPCPathAsset(), except: "type");
        if (file.Root.Attribute("type") is { } type)
            asset.pathType = binder.Read(type, text => (EPathType)ValueParser.Parse(typeof(EPathType), text, content)!);
        if (asset.resolution > MOST_SAMPLES)
            throw file.Error(file.Root.Attribute("resolution")!, $"resolution: a segment takes at most {MOST_SAMPLES} samples");
        return asset.points.Count >= 2 ? asset : throw file.Error(file.Root, "a path needs two points");
    }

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
