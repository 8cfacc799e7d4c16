/*
 * Prints the benchmark's lines to the console and keeps nothing, so a missed budget shows only as
 * text and does not change the exit code.
 */
namespace Tessarine.Benchmarks;

/// <summary>The lines of the printout.</summary>
internal static class Report
{
    private const string LOAD_FILE = "/proc/loadavg";

    public static void Heading(string title)
    {
        var load = File.Exists(LOAD_FILE) ? $", load {File.ReadAllText(LOAD_FILE).Split(' ')[0]}" : "";
        Console.WriteLine($"\n{title} ({Environment.ProcessorCount} cores{load})");
    }

    public static void Detail(string what, string figures) => Console.WriteLine($"    {what,-24}{figures}");

    /// <summary>
    /// A figure equal to its budget still holds: 0 full collections of 0 allowed prints "holds".
    /// TrimEnd drops the blanks left by an empty unit or note.
    /// </summary>
    public static void Budget(string what, double figure, double budget, string unit, string note = "") => Console.WriteLine(
        $"  {(figure <= budget ? "holds " : "MISSED")}  {what,-52}{figure,9:0.###} {unit,-3} of {budget,5:0.##} {unit,-3} {note}"
            .TrimEnd());

    public static void Skipped(string what, string reason) => Console.WriteLine($"  skipped {what}: {reason}");
}
