/*
 * Starts the desktop executable on saves made for it and reads its times from its log and its load
 * from the operating system. WriteSave plays a late game in this process on a clock set back, then
 * copies the result into a fresh folder, which GameProcess hands to the executable. MeasureStarts
 * does this five times and takes medians. MeasureRunning then watches one process with the welcome
 * back and another on the bare map, which it minimises last.
 */
using Game.Services.AuthenticationService;
using Microsoft.Extensions.Time.Testing;
using Tessarine.Desktop.Storage;
using Tessarine.Driver;

namespace Tessarine.Benchmarks.Sections;

/// <summary>
/// The real executable in a real window, for a late-game guest (the slower sign-in) who returns after a night, and who
/// looks back in after a minute and leaves the map alone.
/// </summary>
internal static class RealProcess
{
    private const int STARTS = 5;

    /// <summary>
    /// Processor time of all threads over elapsed time: 2 seconds used in 20 make 10 %.
    /// </summary>
    private const double RESTING_BUDGET_PERCENT = 10;

    private static readonly TimeSpan Watch = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Untouched = TimeSpan.FromSeconds(20);

    public static void Measure()
    {
        Report.Heading("The real executable");

        // Elsewhere the game cannot be pointed away from the player's own save.
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Report.Skipped("start times, resident memory and minimised processor use", "they need Linux and an X display");
            return;
        }

        // Holds every save of the run. The processes are disposed inside the try, even when a wait
        // times out, so none is still using the folder when it is deleted.
        var home = Directory.CreateTempSubdirectory("tessarine-benchmark-");
        try
        {
            MeasureStarts(home);
            MeasureRunning(home);
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    private static void MeasureStarts(DirectoryInfo home)
    {
        List<(double Frame, double Map)> starts = [];
        for (var start = 1; start <= STARTS; start++)
        {
            using var game = new GameProcess(WriteSave(home, TimeSpan.FromHours(8)));
            // Both figures come from the times written in the log, so the pauses between looks at
            // it add nothing to them.
            starts.Add((game.WaitFor("The first frame is up."), game.WaitFor("The map is up.")));
            Report.Detail($"start {start}", $"first frame {starts[^1].Frame:0.00} s, map {starts[^1].Map:0.00} s");
        }

        Report.Budget("process start to first frame, median", starts.Select(start => start.Frame).Median(), 1, "s");
        Report.Budget("process start to the map, median", starts.Select(start => start.Map).Median(), 2.5, "s");
    }

    private static void MeasureRunning(DirectoryInfo home)
    {
        // The block ends this process before the next starts; otherwise the two would compete for
        // the processor and spoil the second reading.
        using (var returning = new GameProcess(WriteSave(home, TimeSpan.FromHours(8))))
        {
            returning.WaitFor("The map is up.");
            var percent = returning.MeasurePercentOfACore(Untouched);
            Report.Detail("with the welcome back", $"{percent:0.0} % of a core, untouched for {Untouched.TotalSeconds:0} s");
        }

        using var game = new GameProcess(WriteSave(home, TimeSpan.FromMinutes(1)));
        game.WaitFor("The map is up.");
        Report.Budget(
            $"real window, late-game map untouched for {Untouched.TotalSeconds:0} s",
            game.MeasurePercentOfACore(Untouched),
            RESTING_BUDGET_PERCENT,
            "%",
            "of a core");
        // The peak covers the process's life up to here, its start included, but not the time
        // minimised.
        Report.Budget(
            "resident memory at its peak", game.PeakResidentBytes / LongSession.MEGABYTE, LongSession.BUDGET_MEGABYTES, "MB");
        // A window still on the screen would give a figure for the wrong state, so the reason is
        // printed instead.
        if (game.Minimise() is { } lack)
        {
            Report.Skipped("processor use while minimised", lack);
            return;
        }

        Report.Budget("processor use while minimised", game.MeasurePercentOfACore(Watch), 1, "%");
    }

    private static string WriteSave(DirectoryInfo home, TimeSpan ago)
    {
        // The save is dated by this clock, so the executable, which runs on real time, finds a
        // player who has been away for about that long.
        var then = new FakeTimeProvider(DateTimeOffset.UtcNow - ago);
        using var machine = new TestMachine { Clock = then, IsGuest = true, HashesQuickly = false };
        // The game is closed before its files are copied, so none is copied while it is still
        // running.
        using (var game = LateGame.Launch(machine))
        {
            game.Run(1);
        }

        // The random parent keeps saves apart. The last part must be the game's own folder name,
        // because GameProcess passes on only the parent.
        var folder = home.CreateSubdirectory(Path.Combine(Path.GetRandomFileName(), "Tessarine")).FullName;
        foreach (var file in Directory.GetFiles(machine.DataFolder))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        const string KEY = GuestCredential.KEY;
        // The guest's credential is read from the test machine's storage and written again through
        // the desktop's, the kind the executable belongs with.
        new DataProtectionStorage(folder).Write(KEY, machine.ProtectedStorage.Read(KEY)!);
        return folder;
    }
}
