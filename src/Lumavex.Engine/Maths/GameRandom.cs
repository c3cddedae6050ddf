namespace Lumavex.Engine;

/// <summary>The run's one source of chance, which a seed makes repeatable.</summary>
public static class GameRandom
{
    private static readonly RunLocal<Random> Source = new(() => new Random());

    public static void Seed(int seed) => Source.Value = new Random(seed);

    public static float Range(float min, float max) => min + (max - min) * Source.Value.NextSingle();

    /// <summary>
    /// From <paramref name="min"/> up to, but never, <paramref name="max"/>; an empty range gives its start.
    /// </summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Value.Next(min, max);
}
