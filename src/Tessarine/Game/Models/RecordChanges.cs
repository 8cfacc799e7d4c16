namespace Tessarine.Models;

/// <summary>
/// Counts every change made through a setter of the player's records or of the generators' and managers' designs. What is
/// worked out from them every frame can be kept for as long as the count and the records it was read from stay the same.
/// </summary>
public static class RecordChanges
{
    private static long count;

    public static long Count => Volatile.Read(ref count);

    /// <summary>Changes made in another game on another thread count too: a kept answer is then worked out again, no more.</summary>
    public static void Note() => Interlocked.Increment(ref count);
}
