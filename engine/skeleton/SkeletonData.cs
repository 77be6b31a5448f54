using System.Xml.Linq;

namespace Redoubt.Engine;

/// <summary>A figure made of sprites on bones, with its animations.</summary>
public sealed class SkeletonData : IAsset<SkeletonData>
{
    internal SkeletonData(Bone[] bones, IReadOnlyDictionary<string, SkeletonAnimation> animations)
    {
        (Bones, Animations) = (bones, animations);
        DrawOrder = [.. Enumerable.Range(0, bones.Length).Where(i => bones[i].Sprite is not null).OrderBy(i => bones[i].Layer)];
    }

    public IReadOnlyDictionary<string, SkeletonAnimation> Animations { get; }

    internal Bone[] Bones { get; }

    /// <summary>The bones that have a picture, from back to front.</summary>
    internal int[] DrawOrder { get; }

    /// <summary>Whether a file's root is a whole skeleton, rather than a piece of one or a prefab that shows one.</summary>
    public static bool IsSkeleton(XElement root) => root.Name.LocalName == "Skeleton" && root.Descendants("Bone").Any();

    public static SkeletonData? Load(ContentLibrary content, string path) =>
        content.Load<XmlFile>(path) is { } file ? new SkeletonReader(content).Read(file) : null;

    internal int IndexOf(string bone) => Array.FindIndex(Bones, candidate => candidate.Name == bone) is var index and >= 0
        ? index
        : throw new ArgumentException($"The skeleton has no bone \"{bone}\".");
}
