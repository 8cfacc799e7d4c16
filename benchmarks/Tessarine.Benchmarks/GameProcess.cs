using System.ComponentModel;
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

        // What the sound system says about a machine without a sound card is of no interest here.
        start.RedirectStandardError = true;
        log = Path.Combine(dataFolder, "log.txt");
        File.WriteAllText(log, "");
        started = DateTime.UtcNow;
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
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
    public double WaitFor(string message) =>
        TryWaitFor(message) ?? throw new TimeoutException($"The game never logged \"{message}\".");

    public double MeasurePercentOfACore(TimeSpan span)
    {
        var before = Fresh.TotalProcessorTime;
        Thread.Sleep(span);
        return (Fresh.TotalProcessorTime - before) / span * 100;
    }

    /// <summary>Minimises the game's window as a player would.</summary>
    /// <returns>What the desktop lacks when the window could not be minimised; nothing when it was.</returns>
    public string? Minimise()
    {
        var command = new ProcessStartInfo("xdotool", $"search --all --onlyvisible --pid {process.Id} --name . windowminimize")
        {
            RedirectStandardError = true,
        };
        try
        {
            using var tool = Process.Start(command)!;
            var complaint = tool.StandardError.ReadToEnd().Trim();
            tool.WaitForExit();
            if (tool.ExitCode != 0)
            {
                return $"xdotool could not minimise the window ({(complaint.Length > 0 ? complaint : $"exit code {tool.ExitCode}")})";
            }
        }
        catch (Win32Exception)
        {
            return "it needs xdotool";
        }

        return TryWaitFor("The game is in the background.") is null
            ? "the window stayed on the screen: minimising needs a window manager that can iconify windows"
            : null;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private double? TryWaitFor(string message)
    {
        for (var waiting = Stopwatch.StartNew(); waiting.Elapsed < Patience && !process.HasExited; Thread.Sleep(100))
        {
            if (File.ReadLines(log).FirstOrDefault(line => line.EndsWith(message, StringComparison.Ordinal)) is { } line)
            {
                var time = DateTime.ParseExact(line[..LOG_TIME_FORMAT.Length], LOG_TIME_FORMAT, CultureInfo.InvariantCulture);
                return (time - started).TotalSeconds;
            }
        }

        return null;
    }
}
