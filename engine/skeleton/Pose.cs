namespace Redoubt.Engine;

/// <summary>Every channel of every bone at one moment, and where that puts the bones.</summary>
sealed class Pose(Bone[] bones)
{
    const int Channels = (int)Channel.Light + 1;

    readonly float[] _values = new float[bones.Length * Channels];
    readonly Joint[] _joints = new Joint[bones.Length];

    /// <summary>A bone's place in the skeleton's space, and its colour with all that it inherits.</summary>
    public readonly record struct Joint(Matrix3x2 Matrix, Color Color);

    public ref float this[int bone, Channel channel] => ref _values[bone * Channels + (int)channel];

    public void Rest()
    {
        for (int i = 0; i < bones.Length; i++)
        {
            ReadOnlySpan<float> rest = [0, 0, 0, 1, 1, bones[i].Alpha, bones[i].Light];
            rest.CopyTo(_values.AsSpan(i * Channels));
        }
    }

    public void CopyFrom(Pose other) => other._values.CopyTo(_values, 0);

    public void BlendTowards(Pose other, float share)
    {
        for (int i = 0; i < _values.Length; i++)
        {
            float from = _values[i], to = other._values[i];
            _values[i] += share * (i % Channels == (int)Channel.Turn ? Maths.DeltaAngle(from, to) : to - from);
        }
    }

    /// <summary>Parents and targets come before the bones that depend on them, so one pass places all.</summary>
    public ReadOnlySpan<Joint> Solve()
    {
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            var (parent, inherited) = bone.Parent == Bone.None ? new(Matrix3x2.Identity, Color.White) : _joints[bone.Parent];
            if (bone.Mirrors) parent = Matrix3x2.CreateScale(-1, 1) * parent;

            var at = bone.At + new Vector2(this[i, Channel.X], this[i, Channel.Y]);
            float turn = bone.Turn + this[i, Channel.Turn], light = this[i, Channel.Light];
            if (bone.Target != Bone.None && Matrix3x2.Invert(parent, out var toParent))
                turn += bone.TurnTowards(Vector2.Transform(_joints[bone.Target].Matrix.Translation, toParent) - at);

            var local = Matrix3x2.CreateScale(bone.Scale * new Vector2(this[i, Channel.ScaleX], this[i, Channel.ScaleY]))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(turn));
            local.Translation = at;
            _joints[i] = new Joint(local * parent, inherited * new Color(light, light, light, this[i, Channel.Alpha]));
        }
        return _joints;
    }
}
