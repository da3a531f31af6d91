using System.Globalization;

namespace Pellmoor.Desktop.Bench;

/// <summary>Frame times of one benchmark phase, in milliseconds.</summary>
public sealed class FrameTimes
{
    readonly List<double> ms = new();

    public int Count => ms.Count;

    public void Add(double milliseconds) => ms.Add(milliseconds);

    public void AddAll(FrameTimes other) => ms.AddRange(other.ms);

    /// <summary>The nearest-rank percentile (0 to 100); 0 when nothing was measured.</summary>
    public double Percentile(double p)
    {
        if (ms.Count == 0) return 0;
        var sorted = ms.Order().ToList();
        var rank = (int)Math.Ceiling(p / 100.0 * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }

    public string Json() => string.Create(CultureInfo.InvariantCulture, $"{{\"p50\":{Percentile(50):0.00},\"p99\":{Percentile(99):0.00}}}");

    /// <summary>The percentiles and their ratios to the reference's and the floor's; a ratio is 0 when that one is empty.</summary>
    public string Json(FrameTimes reference, FrameTimes floor) => string.Create(CultureInfo.InvariantCulture,
        $"{{\"p50\":{Percentile(50):0.00},\"p99\":{Percentile(99):0.00},\"ratio_p50\":{Ratio(50, reference):0.00},\"ratio_p99\":{Ratio(99, reference):0.00},\"floor_ratio_p50\":{Ratio(50, floor):0.00},\"floor_ratio_p99\":{Ratio(99, floor):0.00}}}");

    public double Ratio(double p, FrameTimes reference) => reference.Percentile(p) > 0 ? Percentile(p) / reference.Percentile(p) : 0;
}
