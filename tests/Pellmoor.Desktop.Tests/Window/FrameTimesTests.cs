/*
 * Feeds known times to FrameTimes and checks the percentile it picks and the JSON it prints.
 */
namespace Pellmoor.Desktop.Tests.Window;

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
        var times = new FrameTimes();
        // Times go in from 100 down to 1, so arrival order must not matter; among 100 samples rank
        // p holds the value p, and p = 0 takes the first rank.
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
}
