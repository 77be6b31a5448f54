using System.Diagnostics.CodeAnalysis;

namespace Redoubt.Engine;

/// <summary>Something of the scene that outlives its own destruction as a mere reference.</summary>
public interface IDestructible
{
    bool IsDestroyed { get; }
}

/// <summary>Lets what has been destroyed read as absent.</summary>
public static class Absence
{
    public static bool IsAlive([NotNullWhen(true)] this IDestructible? thing) => thing is { IsDestroyed: false };

    public static T? OrNull<T>(this T? thing) where T : class, IDestructible => thing.IsAlive() ? thing : null;
}
