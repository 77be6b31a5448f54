namespace Redoubt;

/// <summary>How a projectile flies at the player.</summary>
public enum EEnemyBulletFlyType { Curve, Linear, Throw, CatmullRom }
