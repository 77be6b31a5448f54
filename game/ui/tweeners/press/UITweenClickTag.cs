/*
 * Blends the whole scale from wherever it stands to one with the wanted height, so a release in
 * mid-press starts without a jump; x and z are brought to 1 along with it, whatever they were.
 */
namespace Pane;

/// <summary>Squashes a tab while it is pressed, on game time.</summary>
public class UITweenClickTag : PressEffect
{
    public float time = 0.1f;
    public float fromYScale = 1;
    public float toYScale = 0.9f;

    protected override void OnDisable() => Placement.LocalScale = Vector3.One.WithY(fromYScale);

    protected override IEnumerator CorPress() => CorSquashTo(toYScale);

    protected override IEnumerator CorRelease() => CorSquashTo(fromYScale);

    IEnumerator CorSquashTo(float yScale)
    {
        var (start, end) = (Placement.LocalScale, Vector3.One.WithY(yScale));
        return Ramp.GameTime(time, share => Placement.LocalScale = Vector3.Lerp(start, end, share));
    }
}
