/*
 * Pins how recorded frame times become percentiles, ratios between two recordings, and JSON with
 * two decimals, including the results when a recording is empty.
 */
using Pellmoor.Desktop.Bench;

namespace Pellmoor.Desktop.Tests.Bench;

/// <summary>The benchmark's percentiles.</summary>
public sealed class FrameTimesTests
{
    [Theory]
    [InlineData(50, 50)]
    [InlineData(99, 99)]
    [InlineData(100, 100)]
    [InlineData(0, 1)]
    public void Percentiles_are_nearest_rank(double p, double expected)
    {
        // Times go in from 100 down to 1, so a percentile taken in insertion order would fail.
        // With 100 samples the rank equals p, and p = 0 still gives the smallest, 1.
        var times = new FrameTimes();
        foreach (var ms in Enumerable.Range(1, 100).Reverse()) times.Add(ms);
        Assert.Equal(expected, times.Percentile(p));
    }

    [Fact]
    public void Nothing_measured_reads_zero_and_prints_as_json()
    {
        var times = new FrameTimes();
        Assert.Equal(0, times.Percentile(99));
        Assert.Equal("{\"p50\":0.00,\"p99\":0.00}", times.Json());
    }

    [Theory]
    [InlineData(50, 10, 5, 2.0)]
    [InlineData(99, 20, 40, 0.5)]
    [InlineData(99, 20, 0, 0.0)]
    public void A_phase_is_set_against_the_reference_percentile_by_percentile(double p, double phaseMs, double referenceMs, double expected)
    {
        var phase = new FrameTimes();
        var reference = new FrameTimes();
        phase.Add(phaseMs);
        // A zero leaves the reference empty, and the ratio is then expected to be 0 instead of
        // infinity.
        if (referenceMs > 0) reference.Add(referenceMs);
        Assert.Equal(expected, phase.Ratio(p, reference), 3);
    }

    [Fact]
    public void A_phase_prints_its_ratios_to_the_reference_and_the_floor_as_json()
    {
        var phase = new FrameTimes();
        var reference = new FrameTimes();
        var floor = new FrameTimes();
        // With two samples, p50 is the lower and p99 the higher: 4 and 6 here, so 4/2 and 6/4
        // against the reference, 4/1 and 6/2 against the floor.
        foreach (var ms in new[] { 4.0, 6.0 }) phase.Add(ms);
        foreach (var ms in new[] { 2.0, 4.0 }) reference.Add(ms);
        foreach (var ms in new[] { 1.0, 2.0 }) floor.Add(ms);
        Assert.Equal("{\"p50\":4.00,\"p99\":6.00,\"ratio_p50\":2.00,\"ratio_p99\":1.50,\"floor_ratio_p50\":4.00,\"floor_ratio_p99\":3.00}",
            phase.Json(reference, floor));
    }
}
