/*
 * Moves an object a share of the remaining way each Update; Begin reuses a spring already on the
 * object, so a new target replaces the old one.
 */
namespace Pane;

/// <summary>Draws its object to a target position on a spring, and switches itself off on arrival.</summary>
public class SpringPosition : Component
{
    const float ARRIVED_DISTANCE = 0.01f;

    public Vector3 target;
    public float strength = 10;
    public bool worldSpace;
    public bool ignoreTimeScale;

    public static SpringPosition Begin(SceneObject go, Vector3 pos, float strength)
    {
        var spring = go.GetOrAdd<SpringPosition>();
        (spring.target, spring.strength, spring.Enabled) = (pos, strength, true);
        return spring;
    }

    protected override void Update()
    {
        var at = worldSpace ? Placement.Position : Placement.LocalPosition;
        // A strength of 10 covers 1 percent of the rest per millisecond, about 15 percent in a 16
        // ms frame.
        at = Math.SpringLerp(at, target, strength, ignoreTimeScale ? Time.RealDelta : Time.Delta);
        // Shares of the rest may never add up to all of it, so a jump closes the last stretch.
        if (Vector3.Distance(at, target) < ARRIVED_DISTANCE)
            (at, Enabled) = (target, false);

        if (worldSpace)
            Placement.Position = at;
        else
            Placement.LocalPosition = at;
    }
}
