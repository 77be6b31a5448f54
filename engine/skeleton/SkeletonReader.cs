/*
 * Flattens nested XML elements into a list of bones in which a parent comes before its children
 * and is known by its index. ReadFile and ReadBones call each other to follow includes, and
 * ReadBone calls ReadBones for what hangs from a bone. Parent and side are handed down through
 * these calls, while the lists and the depth are shared by them. Read doesn't empty the lists
 * first, so each skeleton needs a new reader.
 */
using System.Xml.Linq;

namespace Redoubt.Engine;

/// <summary>Reads a skeleton file and those that it includes: all bones first, then the animations that name them.</summary>
sealed partial class SkeletonReader(ContentLibrary content)
{
    const string Left = ".L", Right = ".R";

    readonly List<Bone> _bones = [];
    readonly List<XmlBinder> _files = [];

    // How deep the elements being read lie, counted through the includes.
    int _depth;

    public SkeletonData Read(XmlFile file)
    {
        ReadFile(file, Bone.None, side: "");
        return new SkeletonData([.. _bones], ReadAnimations());
    }

    void ReadFile(XmlFile file, int parent, string side)
    {
        var binder = new XmlBinder(content, file);
        if (file.Root.Name != "Skeleton") throw file.Error(file.Root, "this is not a <Skeleton>");
        // Listed before its bones are read, so that a file which includes itself, even by way of
        // others, is caught.
        _files.Add(binder);
        ReadBones(binder, file.Root.Elements().Where(child => child.Name != "Animation"), parent, side);
    }

    void ReadBones(XmlBinder binder, IEnumerable<XElement> elements, int parent, string side)
    {
        _depth++;
        foreach (var element in elements)
        {
            if (_depth >= XmlFile.MaxDepth) throw binder.File.Error(element, XmlFile.TooDeep + ", counted through the includes");
            switch (element.Name.LocalName)
            {
                case "Bone":
                    ReadBone(binder, element, parent, side);
                    break;
                // The same elements are read twice: a bone Arm gives Arm.L and all below it, then
                // Arm.R. A pair within a pair falls through to the error.
                case "Pair" when side == "":
                    ReadBones(binder, element.Elements(), parent, Left);
                    ReadBones(binder, element.Elements(), parent, Right);
                    break;
                case "Left" or "Right" when side != "":
                    // For side .R, a Left gives true == false and is skipped, while a Right gives
                    // false == false and is read.
                    if (element.Name == "Left" == (side == Left)) ReadBones(binder, element.Elements(), parent, side);
                    break;
                case "Include":
                    string path = binder.Require(element, "skeleton");
                    var included = content.Load<XmlFile>(path) ?? throw binder.File.Error(element, $"there is no \"{path}\"");
                    if (_files.Exists(known => known.File == included))
                        throw binder.File.Error(element, $"\"{path}\" is included twice, or within itself");
                    ReadFile(included, parent, side);
                    break;
                default:
                    throw binder.File.Error(element, $"<{element.Name}> has no place here");
            }
        }
        _depth--;
    }

    /// <summary>Several names make a chain of like bones, each hanging from the one before.</summary>
    void ReadBone(XmlBinder binder, XElement element, int parent, string side)
    {
        // What lies in a Left or Right is read for one side alone, so it has no twin to be told
        // from.
        string suffix = element.Ancestors().Any(outer => outer.Name.LocalName is "Left" or "Right") ? "" : side;
        foreach (string name in binder.Require(element, "name", text => ValueParser.Words(text).ToArray()))
        {
            if (IndexOf(name + suffix) != Bone.None) throw binder.File.Error(element, $"the name \"{name}\" is taken");

            var above = parent == Bone.None ? new Bone() : _bones[parent];
            // On a right side only the topmost bone gets Mirrors, as those below it find a
            // mirrored parent. An aim reaches only bones already read, and takes the side's
            // suffix: Hand is sought as Hand.R.
            var bone = new Bone
            {
                Name = name + suffix,
                Parent = parent,
                Target = element.Attribute("aim") is { } aim ? binder.Read(aim, target => Named(target + side)[0]) : Bone.None,
                Mirrors = side == Right && !above.IsMirrored,
                IsMirrored = side == Right,
                Layer = above.Layer,
            };
            // The index that Add is about to give. After four bones, the names "A B" make A bone 4
            // and B bone 5 with parent 4; child elements then hang from 5.
            parent = _bones.Count;
            _bones.Add(binder.Bind(element, bone, "name", "aim"));
        }
        ReadBones(binder, element.Elements(), parent, side);
    }

    int IndexOf(string name) => _bones.FindIndex(bone => bone.Name == name);

    /// <summary>The bone of this name, or both of a pair.</summary>
    int[] Named(string name)
    {
        // The order matters, since an aim takes the first found: the exact name, then left, then
        // right.
        int[] found = [.. new[] { name, name + Left, name + Right }.Select(IndexOf).Where(index => index != Bone.None)];
        return found.Length > 0 ? found : throw new FormatException($"there is no bone \"{name}\" above");
    }
}
