using System.Diagnostics;
using Tessarine.Benchmarks.Sections;

namespace Tessarine.Benchmarks;

/// <summary>Prints what the game costs beside what it may cost. Arguments name the sections to run; none runs them all.</summary>
internal static class Program
{
    private static readonly OrderedDictionary<string, Action> Sections = new()
    {
        ["frames"] = FrameCost.Measure,
        ["large"] = FrameCost.MeasureLargeWindow,
        ["idle"] = IdleMap.Measure,
        ["screens"] = Openings.Measure,
        ["away"] = TimeAway.Measure,
        ["memory"] = LongSession.Measure,
        ["process"] = RealProcess.Measure,
    };

    private static int Main(string[] names)
    {
        if (!names.All(Sections.ContainsKey))
        {
            Console.Error.WriteLine($"The sections are: {string.Join(", ", Sections.Keys)}.");
            return 2;
        }

        if (names is [var only])
        {
            Sections[only]();
            return 0;
        }

        // Each section gets a process of its own, so that none finds code compiled or memory taken by the one before.
        var failed = 0;
        foreach (var name in names.Length > 0 ? names : [.. Sections.Keys])
        {
            using var section = Process.Start(Environment.ProcessPath!, name);
            section.WaitForExit();
            failed |= section.ExitCode;
        }

        return failed;
    }
}
