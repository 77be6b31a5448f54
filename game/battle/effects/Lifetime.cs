namespace Redoubt;

/// <summary>Removes an effect some seconds after it appeared.</summary>
public sealed class Lifetime : Component
{
    public float m_Seconds = 1;

    protected override void Wake() => Owner.Destroy(m_Seconds);
}
