using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Tessarine.Benchmarks;

/// <summary>The real executable, started on a data folder of the benchmark's own and watched through its log.</summary>
internal sealed class GameProcess : IDisposable
{
    private const string LOG_TIME_FORMAT = "yyyy-MM-dd HH:mm:ss.fff";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly string log;
    private readonly DateTime started;
    private readonly Process process;

    /// <param name="dataFolder">Must have the game's own name for it.</param>
    public GameProcess(string dataFolder)
    {
        var folder = Assembly.GetExecutingAssembly().GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(entry => entry.Key == "GameFolder").Value!;
        var start = new ProcessStartInfo(Path.Combine(folder, "Tessarine.Desktop"));
        start.Environment["XDG_DATA_HOME"] = Path.GetDirectoryName(dataFolder);
        start.Environment["TESSARINE_RENDERER"] = "software";
        log = Path.Combine(dataFolder, "log.txt");
        File.WriteAllText(log, "");
        started = DateTime.UtcNow;
        process = Process.Start(start)!;
    }

    public long PeakResidentBytes => Fresh.PeakWorkingSet64;

    private Process Fresh
    {
        get
        {
            process.Refresh();
            return process;
        }
    }

    /// <summary>Waits for a line of the log, and gives the seconds from the process's start to it.</summary>
    public double WaitFor(string message)
    {
        for (var waiting = Stopwatch.StartNew(); waiting.Elapsed < Patience && !process.HasExited; Thread.Sleep(100))
        {
            if (File.ReadLines(log).FirstOrDefault(line => line.EndsWith(message, StringComparison.Ordinal)) is { } line)
            {
                var time = DateTime.ParseExact(line[..LOG_TIME_FORMAT.Length], LOG_TIME_FORMAT, CultureInfo.InvariantCulture);
                return (time - started).TotalSeconds;
            }
        }

        throw new TimeoutException($"The game never logged \"{message}\".");
    }

    public double MeasurePercentOfACore(TimeSpan span)
    {
        var before = Fresh.TotalProcessorTime;
        Thread.Sleep(span);
        return (Fresh.TotalProcessorTime - before) / span * 100;
    }

    public void Minimise()
    {
        using var tool = Process.Start("xdotool", $"search --all --onlyvisible --pid {process.Id} --name . windowminimize");
        tool.WaitForExit();
        WaitFor("The game is in the background.");
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
