/*
 * Spins the Roulette popup and checks where it stops, what it pays and what it offers next. Run
 * hands PlanManager a list of scripted sectors, empty for random ones, and Open brings the popup
 * up. Spin then clicks whichever spin button is visible, plays frames until IsStar drops, and
 * waits for the gold. Sectors already won are marked in the store and on the wheel for the day, so
 * each test depends on the spins before it.
 */
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.Scene;
using Pellmoor.State;

namespace Pellmoor.Tests.Rewards;

/// <summary>The lucky wheel: scripted and random outcomes, the fixed-step spin, the day's marks.</summary>
public class WheelTests
{
    const string Card = "Canvas/Roulette/Card/";
    static readonly DateTime Morning = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Local);

    static HeadlessGame Run(int[] luck, GameSettings? settings = null)
    {
        var run = new HeadlessGame(options: new HeadlessOptions { Clock = Morning }, settings: settings).Loaded();
        // Set after loading but before the wheel is opened, so that the first spin already follows
        // the script.
        run.Plan.CustomLuck = luck;
        return run;
    }

    static Roulette Wheel(HeadlessGame run) => run.Plan._Roulette!;

    static void Open(HeadlessGame run)
    {
        AdsManger._instance!.OnRoulette();
        run.Host.Frame();
    }

    /// <summary>Spins with the free button or, once it is used, for a watched video; answers the sector it stopped on.</summary>
    static int Spin(HeadlessGame run)
    {
        var wheel = Wheel(run);
        // The visible button decides: the free one is gone after its spin, and from then on a spin
        // needs a watched video.
        if (wheel._ButtonLuck!.Object.ActiveSelf) run.Click(Card + "ButtonLuck");
        else
        {
            run.Click(Card + "ButtonVideo");
            run.AnswerVideo(watched: true);
        }
        Assert.True(wheel.IsStar);
        // The cap turns a wheel that never stops into a failed assertion instead of an endless
        // loop.
        for (var i = 0; i < 600 && wheel.IsStar; i++) run.Host.Frame();
        Assert.False(wheel.IsStar, "the wheel never stopped");
        // Larger prizes are paid only after the gold has flown, so this wait lets a caller read
        // the balance straight away.
        run.Host.Wait(1.3f);
        return wheel._rewardIndex;
    }

    static bool Shown(Button? b) => b!.Object.ActiveSelf;

    [Fact]
    public void Scripted_sectors_0_and_1_come_first_in_order_and_never_again_that_day()
    {
        using var run = Run([0, 1]);
        Open(run);
        var sectors = Enumerable.Range(0, 8).Select(_ => Spin(run)).ToList();
        Assert.Equal([0, 1], sectors.Take(2));
        // Sorted, because only the two scripted sectors have a known order; the other six must
        // each come up once.
        Assert.Equal([2, 3, 4, 5, 6, 7], sectors.Skip(2).Order());
    }

    [Fact]
    public void Eight_random_spins_visit_every_sector_once_and_no_ninth_is_offered()
    {
        using var run = Run([]);
        Open(run);
        var wheel = Wheel(run);
        var sectors = new List<int>();
        for (var spin = 0; spin < 8; spin++)
        {
            sectors.Add(Spin(run));
            Assert.Equal(spin + 1, wheel.getNum);
            // After each spin exactly the sectors won so far carry a mark, so a mark that is
            // missing, extra or misplaced fails at once.
            Assert.All(Enumerable.Range(0, 8), i => Assert.Equal(sectors.Contains(i), wheel.RecImage[i]!.Object.ActiveSelf));
        }
        Assert.Equal(Enumerable.Range(0, 8), sectors.Order());
        // Rules out a draw that simply takes the lowest free sector, which would also visit each
        // one once.
        Assert.NotEqual(Enumerable.Range(0, 8), sectors);
        Assert.Equal([false, false, false, true], new[] { Shown(wheel._ButtonLuck), Shown(wheel._ButtonVideo), Shown(wheel._ButtonClose), Shown(wheel._ButtonTomorrow) });
        // Eight different sectors pay the whole table exactly once.
        Assert.Equal(RewardTuning.WheelGold.Sum(), PlayeData.GetGold());

        run.Click(Card + "ButtonTomorrow");
        Assert.False(wheel.Object.ActiveSelf);
        Assert.Contains(RewardLines.WheelClosed, run.Host.Log.TakeNew());
    }

    [Fact]
    public void A_spin_to_sector_0_at_0_02_s_steps_rests_at_352_8_degrees()
    {
        using var run = Run([0]);
        Open(run);
        Assert.Equal(0, Spin(run));
        // 352.8 is 7.2 degrees short of a full turn, well inside sector 0, which reaches 22.5
        // degrees to either side of zero.
        Assert.Equal(352.8f, Wheel(run).AngleZ, 0.05f);
        Assert.Equal(0, Roulette.SectorAt(Wheel(run).AngleZ));
    }

    /// <summary>
    /// Sectors are 45 degrees wide and centred on multiples of 45, after whole turns are taken off:
    /// 400 becomes 40 and falls in sector 1, -340 becomes 20 and falls in sector 0. The borders are
    /// the delicate part: 67.5 still belongs to 1, -67.5 to 7 and -22.5 to 0, but exactly 22.5
    /// belongs to no sector.
    /// </summary>
    [Theory]
    [InlineData(352.8f, 0)]
    [InlineData(-22.5f, 0)]
    [InlineData(22.5f, null)]
    [InlineData(22.6f, 1)]
    [InlineData(67.5f, 1)]
    [InlineData(-67.5f, 7)]
    [InlineData(-67.6f, 6)]
    [InlineData(-30f, 7)]
    [InlineData(337.5f, 0)]
    [InlineData(300f, 7)]
    [InlineData(400f, 1)]
    [InlineData(-340f, 0)]
    [InlineData(180f, 4)]
    [InlineData(-180f, 4)]
    public void A_resting_angle_maps_to_its_sector(float angle, int? sector) => Assert.Equal(sector, Roulette.SectorAt(angle));

    [Fact]
    public void A_prize_below_100_is_paid_when_the_wheel_stops_and_one_of_100_after_the_gold_flies()
    {
        using var run = Run([0, 1]);
        // Puts the two scripted sectors on either side of the threshold: 99 on sector 0 and 100 on
        // sector 1.
        run.Plan._RewardData = [99, 100, 1, 1, 1, 1, 1, 1];
        Open(run);
        var wheel = Wheel(run);
        // Spin isn't used here because its closing wait would hide the difference between the two
        // ways of paying.
        run.Click(Card + "ButtonLuck");
        while (wheel.IsStar) run.Host.Frame();
        Assert.Equal(99f, PlayeData.GetGold());

        run.Click(Card + "ButtonVideo");
        run.AnswerVideo(watched: true);
        while (wheel.IsStar) run.Host.Frame();
        // The wheel has stopped, but the 100 is still in flight; it is added only during the wait
        // that follows.
        Assert.Equal(99f, PlayeData.GetGold());
        run.Host.Wait(1.3f);
        Assert.Equal(199f, PlayeData.GetGold());
        Assert.Equal([RewardLines.WheelGold(99), RewardLines.WheelGold(100)], run.Host.Log.TakeNew().Where(l => l.StartsWith("wheel reward")));
    }

    [Fact]
    public void A_new_day_clears_the_marks_and_offers_the_free_spin_without_a_close_button()
    {
        using var run = Run([]);
        Open(run);
        var wheel = Wheel(run);
        // Before the free spin is used there is no close button, so the spin is the only thing
        // offered.
        Assert.Equal([true, false, false], new[] { Shown(wheel._ButtonLuck), Shown(wheel._ButtonVideo), Shown(wheel._ButtonClose) });
        Spin(run);
        Spin(run);
        Assert.Equal([false, true, true], new[] { Shown(wheel._ButtonLuck), Shown(wheel._ButtonVideo), Shown(wheel._ButtonClose) });
        Assert.True(wheel.GetRouleOnce());

        run.Click(Card + "ButtonVideo");
        run.AnswerVideo(watched: false);
        // A video that wasn't watched starts no spin and leaves the same choices open.
        Assert.False(wheel.IsStar);
        Assert.Equal([false, true, true], new[] { Shown(wheel._ButtonLuck), Shown(wheel._ButtonVideo), Shown(wheel._ButtonClose) });

        run.Click(Card + "ButtonClose");
        // The same hour on the next date; the marks, the spin count and the used free spin all
        // belong to the day before.
        run.Host.Clock.Now = Morning.AddDays(1);
        Open(run);
        Assert.Equal(0, wheel.getNum);
        Assert.False(wheel.GetRouleOnce());
        Assert.All(wheel.RecImage, mark => Assert.False(mark!.Object.ActiveSelf));
        Assert.Equal([true, false, false], new[] { Shown(wheel._ButtonLuck), Shown(wheel._ButtonVideo), Shown(wheel._ButtonClose) });
    }

    [Fact]
    public void On_the_Google_channel_the_wheel_never_opens_and_its_close_runs_at_once()
    {
        using var run = Run([], GameSettings.Default with { AdType = ADTYPE.Google });
        run.Host.Log.TakeNew();
        Open(run);
        Assert.False(Wheel(run).Object.ActiveSelf);
        // The log was emptied before the opening, so the closing line is all it caused: whatever
        // waits for the wheel to close still goes on.
        Assert.Equal([RewardLines.WheelClosed], run.Host.Log.TakeNew());
    }

    [Fact]
    public void The_drawn_wheel_turns_on_every_frame_between_the_fixed_steps()
    {
        // At 144 frames a second a frame lasts about 6.9 ms, so nearly three fit into one fixed
        // step of 0.02 s. A wheel drawn only at the steps would stand still in about two frames
        // out of three.
        using var run = new HeadlessGame(options: new HeadlessOptions { Clock = Morning, FrameTime = 1f / 144f }).Loaded();
        Open(run);
        run.Click(Card + "ButtonLuck");
        var wheel = run.Plan._Roulette!._PanBg!.Transform;
        var last = wheel.LocalEuler.Z;
        for (var frame = 0; frame < 200; frame++)
        {
            run.Host.Frame();
            var z = wheel.LocalEuler.Z;
            Assert.True(z > last, $"frame {frame}: the wheel stood still at {z}");
            last = z;
        }
    }

    [Fact]
    public void A_sector_mark_damaged_to_minus_one_counts_as_not_won_so_the_video_spin_still_turns()
    {
        using var run = Run([]);
        Open(run);
        var first = Spin(run);
        // The next sector round the wheel, wrapping from 7 to 0, so it is never the one just won.
        var damaged = (first + 1) % Roulette.Sectors;
        // The other sectors are stored as won, which leaves the damaged one as the only place the
        // next spin can stop.
        for (var i = 0; i < Roulette.Sectors; i++)
            if (i != first) run.Store.SetInt(Roulette.LuckKey(i), i == damaged ? -1 : 1);
        // Hidden and opened again so that the wheel picks up the marks just written to the store.
        Wheel(run).Object.SetActive(false);
        Open(run);
        Assert.True(Shown(Wheel(run)._ButtonVideo));
        // If -1 counted as won, no sector would be free and the video spin would have nowhere to
        // stop.
        Assert.Equal(damaged, Spin(run));
    }
}
