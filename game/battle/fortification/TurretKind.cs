namespace Redoubt;

/// <summary>What sets the fortification's two launchers apart from its cannon. Offsets are from the turret's rest.</summary>
public sealed record TurretKind(bool IsMid, float Period, float Recoil, Vector2[] Muzzles, float FlashScale, Vector2 BarOffset)
{
    public static readonly TurretKind Launcher =
        new(IsMid: false, Period: 5, Recoil: 0.3f, [new(-0.3f, -0.3f), new(0.3f, -0.3f)], FlashScale: 0.5f, new(0, 0.3f));

    public static readonly TurretKind Cannon =
        new(IsMid: true, Period: 8, Recoil: 0.1f, [new(0, -1)], FlashScale: 0.8f, Vector2.Zero);
}
