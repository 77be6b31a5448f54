namespace Redoubt.Engine;

/// <summary>How one channel of one bone changes during an animation.</summary>
/// <param name="Lag">The seconds by which it trails the animation.</param>
abstract record Track(int Bone, Channel Channel, float Lag)
{
    /// <summary>The channel's value at a time, given what the rest pose and earlier tracks have made it.</summary>
    public abstract float Apply(float value, float time);
}

/// <summary>A value at a time, and the easing by which it is reached from the key before.</summary>
readonly record struct Keyframe(float Time, float Value, Ease Ease);

sealed record KeyTrack(int Bone, Channel Channel, float Lag, Keyframe[] Keys) : Track(Bone, Channel, Lag)
{
    public override float Apply(float value, float time) => Channel <= Channel.Turn ? value + At(time) : At(time);

    float At(float time)
    {
        for (int i = Keys.Length - 1; i >= 0; i--)
        {
            if (time < Keys[i].Time) continue;
            if (i == Keys.Length - 1) return Keys[i].Value;

            Keyframe from = Keys[i], to = Keys[i + 1];
            return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }
        return Keys[0].Value;
    }
}

/// <summary>A swing to and fro that has died down after <paramref name="Lasts"/> seconds.</summary>
sealed record WaveTrack(int Bone, Channel Channel, float Lag, float Size, float PerSecond, float Phase, float Lasts)
    : Track(Bone, Channel, Lag)
{
    public override float Apply(float value, float time) =>
        value + Size * Maths.Clamp01(1 - time / Lasts) * float.SinPi(2 * (time * PerSecond + Phase));
}
