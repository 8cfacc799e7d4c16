/*
 * Adds nearest-rank percentiles to sequences of numbers, so a result is always one of the measured
 * values.
 */
namespace Tessarine.Benchmarks;

/// <summary>Sums up a row of measurements.</summary>
internal static class Statistics
{
    extension(IEnumerable<double> values)
    {
        public double Median() => values.Percentile(50);

        public double Percentile(double percent)
        {
            var sorted = values.Order().ToList();
            // Four values give rank 2, index 1. An empty sequence or zero percent gives index -1
            // and throws.
            return sorted[(int)Math.Ceiling(sorted.Count * percent / 100) - 1];
        }
    }
}
