namespace Redoubt;

/// <summary>The burst of rays over the winning blow, which spins at full speed through the slow motion.</summary>
public sealed class GameFinishExplode : Component
{
    /// <summary>Degrees per real second.</summary>
    public float speed;

    protected override void Update() => Placement.LocalRotation += speed * Time.RealDelta;
}
