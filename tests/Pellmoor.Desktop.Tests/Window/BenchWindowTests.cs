using Pellmoor.Testing;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>The benchmark in a real window under X: each measure runs and prints its figures.</summary>
[Collection(MeasuredWindowCollection.Name)]
public sealed class BenchWindowTests(XServer x)
{
    [Fact]
    public void Start_up_is_timed_beside_a_bare_window()
    {
        x.Need();
        var (code, output, err) = GameProcess.Run(x.Display, "bench", "--startup", "--runs", "1");
        Assert.True(code == 0, err);
        var json = output.Trim().Split('\n')[^1];
        Assert.Matches("^\\{\"startup\":\\{\"game\":\\{\"p50\":[0-9.]+,.*\"ratio_p50\":[0-9.]+\\}\\}$", json);
        Assert.DoesNotContain("\"ratio_p50\":0.00", json);
    }

    [Fact]
    public void The_benchmark_measures_every_scene_at_the_full_size_against_its_reference_and_the_floor()
    {
        x.Need();
        using var folder = new TempFolder();
        var shots = Path.Combine(folder.Path, "scenes");
        var (code, output, err) = GameProcess.Run(x.Display, "bench", "--seconds", "0.1", "--screenshots", shots);
        Assert.True(code == 0, err);
        var lines = output.Trim().Split('\n');
        // A window that kept the size it opened at drew its scenes smaller and scaled them up: cheaper, and unfair.
        foreach (var phase in new[] { "main", "climb1", "letterbox", "win", "climb10", "fail" })
        {
            Assert.Contains(lines, l => l.StartsWith(phase + " ") && l.Contains("of the reference") && l.Contains("of the floor") && l.Contains("; 720 x 1280 content;"));
            Assert.True(File.Exists(Path.Combine(shots, phase + ".png")), $"the {phase} scene was kept as a picture");
        }
        Assert.Matches("^\\{\"reference\":\\{.*\"floor\":\\{\"p50\":[0-9.]+,.*\"climb10\":\\{.*\"floor_ratio_p99\":[0-9.]+\\}.*\"late_over_level1_p99\":[0-9.]+\\}$", lines[^1]);
    }
}
