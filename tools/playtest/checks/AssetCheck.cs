using System.Xml.Linq;

namespace Redoubt.Tools;

/// <summary>Every prefab, path and skeleton loads, which also proves all that they name.</summary>
public sealed class AssetCheck : ICheck
{
    public void Run(Inspection inspection)
    {
        using var game = Headless.Bare(inspection.Setup);
        LoadAll(inspection, (_, _) => { });
    }

    /// <summary>Loads the XML assets into the current world, and hands on each prefab with its file.</summary>
    internal static void LoadAll(Inspection inspection, Action<SceneObject, XmlFile> visitPrefab)
    {
        var files = new List<XmlFile>();
        foreach (string path in inspection.Content.List("", ".xml").Where(path => !path.StartsWith("Config/")))
            inspection.Try(path + ".xml", () => files.Add(Resources.Load<XmlFile>(path)!));

        var included = files.SelectMany(file => file.Root.DescendantsAndSelf("Include").Attributes())
            .Select(path => path.Value + ".xml").ToHashSet();
        foreach (var file in files)
        {
            // A pattern, or a piece of a skeleton, means nothing by itself: it is loaded as part of those who include it.
            if (included.Contains(file.Name) && (file.Root.Elements("Param").Any() || file.Root.Name == "Skeleton")) continue;
            inspection.Try(file.Name, () =>
            {
                if (Load(file.Name[..^".xml".Length], file.Root) is SceneObject prefab) visitPrefab(prefab, file);
            });
        }
    }

    static object? Load(string path, XElement root) => root.Name.LocalName switch
    {
        "Path" => Resources.Load<NPCPathAsset>(path),
        _ when SkeletonData.IsSkeleton(root) => Resources.Load<SkeletonData>(path),
        _ => Resources.Prefab(path),
    };
}
