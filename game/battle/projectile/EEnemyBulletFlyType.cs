namespace Redoubt;

/// <summary>How an enemy's projectile gets to the player.</summary>
public enum EEnemyBulletFlyType
{
    /// <summary>Leaves at an angle and homes in, nose down.</summary>
    Curve,

    /// <summary>Flies straight, nose up.</summary>
    Linear,

    /// <summary>Hops in, then lies spinning and poisons the player until it is shot.</summary>
    Throw,

    /// <summary>Follows a spline that bulges to one side, nose down.</summary>
    CatmullRom,
}
