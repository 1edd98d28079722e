/*
 * Prints figures in one culture-independent format and computes percentiles from samples in any
 * order.
 */
using System.Globalization;

namespace Zintaro.Bench;

/// <summary>Prints a benchmark's figures.</summary>
internal static class Report
{
    public static void Figure(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##}"));

    public static double P99(IEnumerable<double> samples) => Percentile(samples, 0.99);

    public static double Percentile(IEnumerable<double> samples, double fraction)
    {
        var sorted = samples.Order().ToArray();
        // Takes the nearest rank: 50 samples at 0.99 give Ceiling(49.5) - 1 = index 49. Max keeps
        // fraction 0 at the first sample.
        return sorted.Length == 0 ? double.NaN : sorted[Math.Max(0, (int)Math.Ceiling(sorted.Length * fraction) - 1)];
    }
}
