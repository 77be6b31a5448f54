namespace Redoubt.Engine;

/// <summary>A named movement of a skeleton's bones.</summary>
public sealed class SkeletonAnimation(string name, float length)
{
    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    internal List<Track> Tracks { get; } = [];

    /// <summary>Loops that run beneath it by the skeleton's own clock, so they go on after its end and across a change.</summary>
    internal List<SkeletonAnimation> Accompaniment { get; } = [];

    internal void Apply(Pose pose, float time, bool loops)
    {
        foreach (var track in Tracks)
        {
            ref float value = ref pose[track.Bone, track.Channel];
            value = track.Apply(value, loops ? Maths.Repeat(time - track.Lag, length) : time - track.Lag);
        }
    }
}
