/*
 * Plays headless runs and compares what the gauge draws with the climber's own figures: the fill
 * with CurrentUrance over EnduranceNum, the warning with PlayerManger.OfferExertion. The colour is
 * tested without a run, since ExertionGauge.ColourAt needs only the exertion. The last test
 * follows the gauge from the main screen through failure and revival to the start panel again. A
 * frame is run after a change of state before the gauge is read.
 */
using Pellmoor.Climb;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.UI;
using Pellmoor.Scene.Ui;
using Pellmoor.Screens;

namespace Pellmoor.Tests.Screens;

/// <summary>The gauge beside the climber: what it reads, when it warns, when it shows.</summary>
public class ExertionGaugeTests
{
    const string Gauge = "Canvas/MainPanel/ExertionGauge";

    static Image Fill(HeadlessGame run) => run.Find(Gauge + "/Fill").GetComponent<Image>()!;

    [Fact]
    public void The_gauge_fills_with_the_exertion_the_rules_count_and_warns_from_the_water_offer_on()
    {
        using var run = new HeadlessGame(HeadlessGame.Saved(level: 4)).Started();
        Assert.True(run.Find(Gauge).ActiveSelf);
        Assert.Equal(0f, Fill(run).FillAmount);
        Assert.Equal(UiKit.Leaf, Fill(run).Color);
        var readings = new List<(float Fill, float Exertion, bool Warning, bool Offer)>();
        // One step more per turn until the climber fails. The frame lets the gauge take up the new
        // exertion, and a turn that ends in failure is left out of the readings.
        while (!run.Data.Isfail)
        {
            run.ClimbTo(run.Data.MovePos.Count + 1);
            run.Host.Frame();
            if (run.Data.Isfail) break;
            readings.Add((Fill(run).FillAmount, run.Climber.CurrentUrance / run.Climber.EnduranceNum,
                run.Find(Gauge + "/Warning").ActiveSelf, run.Ui.BarrelProPBut!.ActiveSelf));
        }
        // Assert.All passes on an empty list, so the number of readings is checked first.
        Assert.True(readings.Count > 5);
        Assert.All(readings, r => Assert.Equal(r.Exertion, r.Fill, 0.0001f));
        // Compares whole sequences, so a warning that comes too early fails as surely as one that
        // is missing.
        Assert.Equal(readings.Select(r => r.Exertion >= PlayerManger.OfferExertion), readings.Select(r => r.Warning));
        // The offer comes at the first warning and stays up while the climb goes on.
        Assert.Equal(readings.FindIndex(r => r.Warning), readings.FindIndex(r => r.Offer));
        // Without any warning both FindIndex calls above would give -1 and agree; this rules that
        // out.
        Assert.Contains(readings, r => r.Warning);
    }

    /// <summary>
    /// The colour is flat at both ends: 0 and 0.5 give the same green, 0.85 and 1 the same red.
    /// </summary>
    [Theory]
    [InlineData(0f, "#52B788")]
    [InlineData(0.5f, "#52B788")]
    [InlineData(0.85f, "#E63946")]
    [InlineData(1f, "#E63946")]
    public void The_colour_goes_from_calm_to_alarm(float exertion, string colour) =>
        Assert.Equal(Color.Hex(colour), ExertionGauge.ColourAt(exertion));

    [Fact]
    public void The_colour_passes_through_yellow_on_the_way_to_red()
    {
        var middle = ExertionGauge.ColourAt((0.5f + PlayerManger.OfferExertion) / 2f);
        Assert.Equal(UiKit.Sun, middle);
        // The samples are 0.05 apart, so index 13 is an exertion of 0.65. The slack of 1e-6 lets
        // equal neighbours on the flat red end pass.
        var samples = Enumerable.Range(0, 21).Select(i => ExertionGauge.ColourAt(i / 20f).G).ToList();
        // Green falls away steadily once the climber starts to sweat.
        Assert.True(samples.Skip(13).Zip(samples.Skip(14)).All(p => p.Second <= p.First + 1e-6f));
    }

    [Fact]
    public void The_gauge_is_hidden_on_the_main_screen_and_once_the_run_has_ended()
    {
        using var run = new HeadlessGame(HeadlessGame.Saved(level: 4)).Loaded();
        run.Host.Frame();
        Assert.False(run.Find(Gauge).ActiveSelf);
        run.Click(HeadlessGame.StartArea);
        run.Host.Frame();
        Assert.True(run.Find(Gauge).ActiveSelf);
        run.ClimbUntilFailed();
        run.Click("Canvas/FailPanel/Card/Resurrection");
        run.AnswerVideo(watched: true);
        run.Host.Frame();
        Assert.True(run.Find(Gauge).ActiveSelf, "a revived run goes on with its gauge");
        Assert.Equal(0f, Fill(run).FillAmount);
        run.ClimbUntilFailed();
        run.Click("Canvas/FailPanel/Card/Tryagain");
        // Long enough for the leaderboard to come and go and for the start panel to return.
        run.Host.Wait(6f);
        Assert.True(run.Main.StartPanel!.ActiveSelf);
        Assert.False(run.Find(Gauge).ActiveSelf);
    }
}
