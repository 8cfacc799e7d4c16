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

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
