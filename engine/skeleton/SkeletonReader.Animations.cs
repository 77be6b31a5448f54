/*
 * Turns the Animation elements of all the files into SkeletonAnimations. ReadAnimations goes over
 * them twice: first it creates the animations and has ReadTracks fill them, then it resolves the
 * names in "with", which may belong to an animation that is declared later. ReadTracks makes one
 * pattern per animated attribute and copies it for each bone and channel. Unknown names and
 * malformed keys throw instead of being skipped.
 */
using System.Xml.Linq;

namespace Redoubt.Engine;

sealed partial class SkeletonReader
{
    /// <summary>
    /// Names match only in this exact case. "scale" drives two channels, so it yields two tracks
    /// for each bone.
    /// </summary>
    static readonly Dictionary<string, Channel[]> ChannelsByAttribute = new()
    {
        ["x"] = [Channel.X],
        ["y"] = [Channel.Y],
        ["turn"] = [Channel.Turn],
        ["scale"] = [Channel.ScaleX, Channel.ScaleY],
        ["scaleX"] = [Channel.ScaleX],
        ["scaleY"] = [Channel.ScaleY],
        ["alpha"] = [Channel.Alpha],
        ["light"] = [Channel.Light],
    };

    /// <summary>Animations of one name are one, with the length of the first: an included file adds its tracks.</summary>
    Dictionary<string, SkeletonAnimation> ReadAnimations()
    {
        Dictionary<string, SkeletonAnimation> animations = [];
        var sources = _files.SelectMany(binder => binder.File.Root.Elements("Animation"), (binder, element) => (binder, element));
        foreach (var (binder, element) in sources)
        {
            string name = binder.Require(element, "name");
            if (!animations.TryGetValue(name, out var animation))
                animations[name] = animation = new SkeletonAnimation(name, Number(binder, element, "length", 0));
            // A missing length was read as 0 and is caught here, before ReadTracks divides by it.
            if (animation.Length <= 0) throw binder.File.Error(element, $"\"{name}\" needs a length");

            foreach (var line in element.Elements()) ReadTracks(binder, line, animation);
        }

        foreach (var (binder, element) in sources)
        {
            if (element.Attribute("with") is not { } with) continue;
            var loops = binder.Read(with, text => ValueParser.Words(text).Select(Known).ToList());
            // Elements of the same name add their loops to one list.
            animations[binder.Require(element, "name")].Accompaniment.AddRange(loops);
        }
        return animations;

        SkeletonAnimation Known(string name) =>
            animations.GetValueOrDefault(name) ?? throw new FormatException($"there is no animation \"{name}\"");
    }

    void ReadTracks(XmlBinder binder, XElement line, SkeletonAnimation animation)
    {
        bool isWave = line.Name == "Wave";
        if (!isWave && line.Name != "Key") throw binder.File.Error(line, $"<{line.Name}> is neither <Key> nor <Wave>");

        string names = binder.Require(line, "bone");
        // Each word gives an array of bones, and the word's index is the place that multiplies the
        // lag.
        int[][] bones = binder.Read(line.Attribute("bone")!, _ => ValueParser.Words(names).Select(Named).ToArray());
        float lag = Number(binder, line, "lag", 0);
        foreach (var attribute in line.Attributes())
        {
            string name = attribute.Name.LocalName;
            // On a Key, the three wave settings aren't skipped, so they are refused below as
            // things that can't be animated.
            if (name is "bone" or "lag" || (isWave && name is "cycles" or "phase" or "lasts")) continue;
            if (!ChannelsByAttribute.TryGetValue(name, out var channels))
                throw binder.File.Error(attribute, $"\"{name}\" can't be animated");

            // The bone, channel and lag are placeholders until the copies are made. "cycles"
            // counts over the whole animation: 2 cycles in 4 seconds become 0.5 per second.
            Track pattern = isWave
                ? new WaveTrack(Bone.None, default, 0, binder.Read(attribute, ValueParser.Number),
                    PerSecond: Number(binder, line, "cycles", 1) / animation.Length,
                    Phase: Number(binder, line, "phase", 0),
                    Lasts: Number(binder, line, "lasts", float.PositiveInfinity))
                : new KeyTrack(Bone.None, default, 0, binder.Read(attribute, ParseKeys));
            // With a lag of 0.1, the bones of the first word start at 0, those of the second at
            // 0.1 and those of the third at 0.2; bones from the same word move together.
            animation.Tracks.AddRange(
                from place in Enumerable.Range(0, bones.Length)
                from bone in bones[place]
                from channel in channels
                select pattern with { Bone = bone, Channel = channel, Lag = lag * place });
        }
    }

    static float Number(XmlBinder binder, XElement element, string name, float otherwise) =>
        element.Attribute(name) is { } attribute ? binder.Read(attribute, ValueParser.Number) : otherwise;

    Keyframe[] ParseKeys(string text)
    {
        // "10" is a key at time 0 with linear easing, while "0.5:10" is one at 0.5 that eases by
        // InOutSine.
        Keyframe[] keys = [.. ValueParser.Words(text).Select(word => word.Split(':') switch
        {
            [var value] => new Keyframe(0, ValueParser.Number(value), Ease.Linear),
            [var time, var value] => new Keyframe(ValueParser.Number(time), ValueParser.Number(value), Ease.InOutSine),
            [var time, var value, var ease] => new Keyframe(
                ValueParser.Number(time), ValueParser.Number(value), (Ease)ValueParser.Parse(typeof(Ease), ease, content)!),
            _ => throw new FormatException($"\"{word}\" is not time:value or time:value:ease"),
        })];
        // Two keys may share a time. A single key makes no pairs and passes, so the empty list
        // needs its own check.
        bool isInOrder = keys.Zip(keys.Skip(1)).All(pair => pair.First.Time <= pair.Second.Time);
        return keys.Length > 0 && isInOrder ? keys : throw new FormatException("keys are needed, in the order of their times");
    }
}
