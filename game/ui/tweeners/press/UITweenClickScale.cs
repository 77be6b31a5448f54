/*
 * Runs press and release through one routine, which spends a fifth of the time going straight to
 * the new scale and the rest on a dying wobble around it. Each run starts from the current scale,
 * so a release in mid-press doesn't jump.
 */
namespace Pane;

/// <summary>Makes a control wobble smaller when it is pressed and back when it is let go, on real time.</summary>
public class UITweenClickScale : PressEffect
{
    const float WOBBLE = 0.06f;

    public float time = 0.2f;
    public Vector3 from = Vector3.One;
    public Vector3 to = new(0.98f, 0.98f, 1);

    protected override void OnDisable() => Placement.LocalScale = from;

    protected override IEnumerator CorPress() => CorWobbleTo(to, -WOBBLE);

    protected override IEnumerator CorRelease() => CorWobbleTo(from, WOBBLE);

    IEnumerator CorWobbleTo(Vector3 rest, float wobble)
    {
        var start = Placement.LocalScale;
        yield return Scale(time * 0.2f, share => Vector3.Lerp(start, rest, share));
        // The sine is 0 at both ends, so the wobble joins smoothly. On a press it dips to about
        // 0.935 a quarter of the way through, then rises to 0.995.
        yield return Scale(time * 0.8f, share => rest + new Vector3(wobble * (1 - share) * MathF.Sin(share * MathF.Tau)));
        Placement.LocalScale = rest;
    }

    IEnumerator Scale(float seconds, Func<float, Vector3> scaleAt) =>
        Phase.Run(seconds, share => Placement.LocalScale = scaleAt(share), realTime: true);
}
