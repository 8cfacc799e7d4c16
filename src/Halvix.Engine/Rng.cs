namespace Halvix.Engine;

/// <summary>The run's random numbers; the same seed gives the same run.</summary>
public static class Rng
{
    /// <summary>A number from 0 up to 1.</summary>
    public static float Value => Application.Host.Random.NextSingle();

    public static float Range(float min, float max) => min + (Value * (max - min));

    public static int Index(int count) => Application.Host.Random.Next(count);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Index(items.Count)];

    public static T[] Shuffled<T>(IEnumerable<T> items)
    {
        T[] shuffled = [.. items];
        Application.Host.Random.Shuffle(shuffled);
        return shuffled;
    }
}
