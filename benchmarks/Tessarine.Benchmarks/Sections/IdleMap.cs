namespace Tessarine.Benchmarks.Sections;

/// <summary>What a map that is left alone allocates, its saves included, and whether that leads to a full collection.</summary>
internal static class IdleMap
{
    private const int MINUTES = 20;

    public static void Measure()
    {
        Report.Heading("The idle map");
        using var game = LateGame.Launch();
        using var window = new UnseenWindow(game) { KeepsTime = false };
        var (all, full) = (GC.CollectionCount(0), GC.CollectionCount(GC.MaxGeneration));
        game.Run(10);

        var frames = window.Record(() => game.Run(30));
        game.Run(MINUTES * 60, step: 0.25f);
        (all, full) = (GC.CollectionCount(0) - all, GC.CollectionCount(GC.MaxGeneration) - full);

        Report.Budget("allocation a frame", frames.Average(frame => frame.Allocated) / 1024, 1, "KB");
        Report.Budget($"full collections in {MINUTES} simulated minutes", full, 0, "", $"among {all} collections");
    }
}
