using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Tessarine.Driver;

namespace Tessarine.Benchmarks.Sections;

/// <summary>Memory over eight simulated hours, in each of which every screen is opened and drawn, some cards and clips too.</summary>
internal static class LongSession
{
    public const double MEGABYTE = 1024 * 1024;
    public const double BUDGET_MEGABYTES = 200;

    private const int HOURS = 8;
    private const int LESSONS_AN_HOUR = 3;
    private const double FLAT_PERCENT = 5;
    private const string STATUS_FILE = "/proc/self/status";

    public static void Measure()
    {
        Report.Heading("Eight simulated hours, without a real window");
        using var game = LateGame.Launch();
        using var window = new UnseenWindow(game) { KeepsTime = false };
        List<double> resident = [];
        for (var hour = 1; hour <= HOURS; hour++)
        {
            PlayAnHour(game, window);
            resident.Add(Environment.WorkingSet / MEGABYTE);
            Report.Detail($"hour {hour}", Parts(resident[^1]));
        }

        using var process = Process.GetCurrentProcess();
        var growth = (resident[^2..].Average() / resident[2..4].Average()) - 1;
        Report.Budget("resident memory at its peak", process.PeakWorkingSet64 / MEGABYTE, BUDGET_MEGABYTES, "MB");
        Report.Budget("growth from hours 3 and 4 to hours 7 and 8", growth * 100, FLAT_PERCENT, "%");
    }

    /// <summary>
    /// What the resident memory is made of: the heap holds on to more than its objects take, and the code that is mapped
    /// in is shared with other processes that read the same files.
    /// </summary>
    private static string Parts(double resident)
    {
        var heap = GC.GetGCMemoryInfo();
        var committed = heap.TotalCommittedBytes / MEGABYTE;
        var parts = $"resident {resident:0} MB: managed {committed:0} MB taken, {heap.HeapSizeBytes / MEGABYTE:0} MB of it by objects";
        if (!File.Exists(STATUS_FILE))
        {
            return parts;
        }

        var kilobytes = File.ReadLines(STATUS_FILE)
            .Select(line => line.Split(':', 2))
            .Where(pair => pair.Length == 2 && pair[0].StartsWith("Rss", StringComparison.Ordinal))
            .ToDictionary(pair => pair[0], pair => double.Parse(pair[1].Trim().Split(' ')[0], CultureInfo.InvariantCulture));
        var (anonymous, files, shared) = (kilobytes["RssAnon"] / 1024, kilobytes["RssFile"] / 1024, kilobytes["RssShmem"] / 1024);
        return $"{parts}; native and stacks {anonymous - committed:0} MB{NativeHeap()}; code and files mapped in {files + shared:0} MB";
    }

    /// <summary>
    /// What the C library's allocator holds: the blocks in use, and the blocks freed but kept in its heaps for later ones. A
    /// leak grows the first; blocks of many sizes freed among ones that stay grow the second.
    /// </summary>
    private static string NativeHeap()
    {
        try
        {
            var heap = AllocatorFigures();
            return $" (allocator {(heap.InUse + heap.Mapped) / MEGABYTE:0} MB in use, {heap.Free / MEGABYTE:0} MB freed and kept)";
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library.
            return "";
        }
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern Allocator AllocatorFigures();

    private static void PlayAnHour(GameDriver game, UnseenWindow window)
    {
        var end = game.Machine.Clock.GetUtcNow().AddHours(1);
        Array.ForEach(game.Generators, game.Collect);
        foreach (var (_, open) in Screens.Of(game))
        {
            open();
            game.Run(1, step: 0.1f);
            game.BackToIdleMap();
        }

        for (var lesson = 0; lesson < LESSONS_AN_HOUR; lesson++)
        {
            Watch(game, "LessonButton", seconds: 17, exit: "Close");
            Watch(game, "VideoButton", seconds: 31, exit: "ClaimVideo");
        }

        while (game.Machine.Clock.GetUtcNow() < end)
        {
            window.LookAway(() => game.Run(10, step: 0.5f));
            game.Step();
        }
    }

    private static void Watch(GameDriver game, string button, double seconds, string exit)
    {
        game.Tap(button);
        game.Run(seconds, step: 0.5f);
        game.Tap(exit);
        game.BackToIdleMap();
    }

    /// <summary>The GNU allocator's figures, in bytes, in the order it gives them.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Allocator(
        nuint Taken, nuint FreeBlocks, nuint FastBlocks, nuint MappedBlocks, nuint Mapped, nuint Unused, nuint FastFree,
        nuint InUse, nuint Free, nuint AtTop);
}
