using System.Runtime.InteropServices;

namespace Halvix.Engine.Hosting;

/// <summary>
/// How the system's allocator serves the native side of the engine, Skia's pixels most of all. Left alone, the GNU
/// allocator serves a large block from its heap once a block of that size has been freed, and the holes that paintings of
/// many sizes leave there stay resident: 20 to 30 MB of them after an hour of play. With a fixed threshold, each large
/// block gets pages of its own, which go back to the system as soon as it is freed. Only an executable that has asked for
/// it in its runtime settings gets it.
/// </summary>
internal static class NativeHeap
{
    private const string SWITCH = "Halvix.Engine.LargeBlocksApart";

    /// <summary>The allocator's option for the size from which blocks are mapped apart.</summary>
    private const int MAPPING_THRESHOLD = -3;

    /// <summary>A painting of 256 x 256 pixels.</summary>
    private const int LARGE_BYTES = 256 << 10;

    public static void Configure()
    {
        if (OperatingSystem.IsLinux() && AppContext.TryGetSwitch(SWITCH, out var isWanted) && isWanted)
        {
            // Other C libraries take the option and do nothing with it; there is nothing to do about that here.
            _ = SetOption(MAPPING_THRESHOLD, LARGE_BYTES);
        }
    }

    /// <summary>
    /// Gives the pages that lie wholly in freed blocks back to the system. Freed blocks smaller than the threshold stay in
    /// the allocator's heaps, where blocks that are still in use keep them from joining up into one that could go back:
    /// after a few hours of play, 12 to 19 MB of the heaps are such holes, and their pages stay resident once touched. It
    /// takes a few milliseconds, so it is for when no frame runs.
    /// </summary>
    public static void ReturnFreePages()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = Trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without it keeps its holes.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint bytesKept);
}
