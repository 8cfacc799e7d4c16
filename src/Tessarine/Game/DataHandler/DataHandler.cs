using Halvix.Engine;

namespace Game.DataHandler;

/// <summary>One slot per type through which a screen gets its input: write it first, then change the route.</summary>
public static class DataHandler<T>
{
    private static readonly RunLocal<T?> data = new();

    public static void SetData(T value) => data.Value = value;

    /// <summary>The value last written. A slot of a reference type must have been written before.</summary>
    public static T GetData() => data.Value ?? throw new InvalidOperationException($"No {typeof(T).Name} has been handed over.");
}
