namespace Redoubt.Engine;

/// <summary>The world's shared random generator.</summary>
public static class Chance
{
    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => World.Current.Random.NextSingle();

    public static void Seed(int seed) => World.Current.Random = new Random(seed);

    /// <summary>Never <paramref name="max"/> itself, unless the range is empty; the bounds may come in either order.</summary>
    public static int Range(int min, int max) =>
        max >= min ? World.Current.Random.Next(min, max) : World.Current.Random.Next(max, min) + 1;

    public static float Range(float min, float max) => min + (max - min) * Value;
}
