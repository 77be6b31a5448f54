namespace Redoubt;

/// <summary>What a shooting enemy's body does as it fires.</summary>
public class EnemyFire : Component
{
    public virtual void Fire()
    {
    }
}
