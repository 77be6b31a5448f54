namespace Redoubt;

/// <summary>What the player's bullets, blasts and skills can hurt.</summary>
public interface IHitTarget
{
    int pId { get; }

    Vector3 pPosition { get; }

    /// <summary>Whether it can be hurt right now.</summary>
    bool pIsExposed { get; }

    void OnHurt(int damage, Vector3 dir, Vector3 pos);
}
