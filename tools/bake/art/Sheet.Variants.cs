using System.Xml.Linq;

namespace Redoubt.Bake;

// One figure's poses, baked again in other colours and with other parts.
sealed partial class Sheet
{
    /// <summary>Fills each "data-set" with a sprite for every pose of the group that it names.</summary>
    void ExpandSets()
    {
        foreach (var name in _root.Descendants().Attributes("data-set").ToList())
        {
            var set = name.Parent!;
            var poses = set.Attribute("data-poses")
                ?? throw new BakeException(set, $"the set \"{name.Value}\" has no data-poses");
            foreach (var pose in Part(poses.Value, poses).Elements())
            {
                var id = (string?)pose.Attribute("id")
                    ?? throw new BakeException(pose, "a pose needs an id, which names its sprite");
                set.Add(UseOf(id, new XAttribute("data-sprite", $"{name.Value}_{id}")));
            }
        }
    }

    /// <summary>By id, what stands in for a part in this sprite; the nearest "data-swap" wins.</summary>
    Dictionary<string, XElement> SwapsOf(XElement sprite)
    {
        var swaps = new Dictionary<string, XElement>();
        foreach (var list in sprite.AncestorsAndSelf().Attributes("data-swap"))
        {
            foreach (var swap in list.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (swap.Split(':') is not [var slot, var standIn] || !_parts.ContainsKey(slot) || !_parts.ContainsKey(standIn))
                    throw new BakeException(list, $"a swap is the ids of two parts, as in \"hat:helmet\", not \"{swap}\"");

                // In a group, because a bare <use> that is itself used twice leaves the whole picture blank.
                swaps.TryAdd(slot, SourceXml.MadeAt(new XElement(Svg + "g", new XAttribute("id", slot), UseOf(standIn)), list));
            }
        }
        return swaps;
    }

    static XElement UseOf(string id, XAttribute? also = null) => new(Svg + "use", new XAttribute("href", $"#{id}"), also);
}
