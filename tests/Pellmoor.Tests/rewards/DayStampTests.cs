/*
 * Tests the stored day stamps behind the sign-in and the wheel's free spin, using a clock the
 * tests set by hand. DayStamp.Of turns the clock's time into a float and DayStamp.Read turns it
 * back, giving null for a stamp that cannot be a date. The tests go from damaged saves, through
 * rounding at the edge of a day, to a random walk of the date. In the popup tests a reward is on
 * offer when its button is active.
 */
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;
using Pellmoor.Rewards;
using Pellmoor.Scene;
using Pellmoor.State;

namespace Pellmoor.Tests.Rewards;

/// <summary>The stored moments of the day-based rewards: damaged, near midnight, and under a clock moved to and fro.</summary>
public class DayStampTests
{
    static readonly DateTime Morning = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Local);

    static HeadlessGame Run(Action<IKeyValueStore>? save = null) =>
        new HeadlessGame(options: new HeadlessOptions { Clock = Morning }, save: save).Loaded();

    /// <summary>
    /// The values lie far outside any usable date in both directions, or are infinite or not a
    /// number. The keys belong to the sign-in and to the wheel.
    /// </summary>
    public static TheoryData<string, float> Impossible => new()
    {
        { Day7.SaveTodayKey, 1e12f },
        { Day7.LastDayKey, 1e12f },
        { Day7.LastDayKey, -1e12f },
        { Day7.SaveTodayKey, float.PositiveInfinity },
        { Day7.LastDayKey, float.NegativeInfinity },
        { Day7.LastDayKey, float.NaN },
        { Roulette.SaveTodayKey, 1e12f },
        { Roulette.SaveTodayKey, float.MinValue },
    };

    [Theory, MemberData(nameof(Impossible))]
    public void An_impossible_stamp_reads_as_never_and_is_rewritten_when_the_reward_is_taken(string key, float stamp)
    {
        // The damaged stamp is in the save before the game loads, so it is met the way a stored
        // value from an earlier session would be.
        using var run = Run(earlier => earlier.SetFloat(key, stamp));
        AdsManger.OpenSignIn();
        run.Host.Frame();
        Assert.Equal(1, run.Plan._Day7!.loginDays);
        run.Click("Canvas/Day7/Card/ButtonGet");
        run.Host.Wait(1.3f);
        Assert.Equal(RewardTuning.SignInGold[0], PlayeData.GetGold());
        run.Click("Canvas/Day7/Card/ButtonTomorrow");

        AdsManger._instance!.OnRoulette();
        run.Host.Frame();
        Assert.True(run.Plan._Roulette!._ButtonLuck!.Object.ActiveSelf, "the day's free spin is not offered");
        run.Click("Canvas/Roulette/Card/ButtonLuck");
        // IsStar is true while the wheel turns. The limit of 600 frames ends the loop if it never
        // stops.
        for (var i = 0; i < 600 && run.Plan._Roulette.IsStar; i++) run.Host.Frame();

        // The file is read after a commit, so the check covers what was really saved and not just
        // the value in memory.
        run.Store.Commit();
        using var file = run.ReadFile();
        var rewritten = file.GetFloat(key);
        Assert.Equal(Morning.Date, DayStamp.Read(run.Host.Clock, rewritten)?.Date);
    }

    [Theory]
    [InlineData(23, 59, 1)]
    [InlineData(23, 59, 59)]
    [InlineData(23, 58, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(12, 0, 0)]
    public void A_stamp_is_rounded_towards_the_past_and_stays_on_its_own_day(int hour, int minute, int second)
    {
        // The added 900 ms put one case at 23:59:59.9, where rounding up by the smallest step
        // would already land on the next day.
        var clock = new ManualClock(new DateTime(2026, 12, 1, hour, minute, second, DateTimeKind.Local).AddMilliseconds(900));
        var read = DayStamp.Read(clock, DayStamp.Of(clock));
        Assert.NotNull(read);
        Assert.True(read <= clock.Now, $"{read} is later than {clock.Now}");
        Assert.Equal(clock.Now.Date, read.Value.Date);
        // The stamp is held as a float and loses precision, so the time read back may lag behind
        // the clock, but by 129 seconds at most.
        Assert.InRange((clock.Now - read.Value).TotalSeconds, 0, 129);
    }

    [Fact]
    public void A_sign_in_just_before_midnight_leaves_the_next_day_its_own_reward()
    {
        using var run = Run();
        // One minute before midnight, a stamp rounded forwards would carry the next day's date and
        // make that day's reward look taken.
        run.Host.Clock.Now = Morning.Date.AddHours(23).AddMinutes(59).AddSeconds(1);
        AdsManger.OpenSignIn();
        run.Host.Frame();
        run.Click("Canvas/Day7/Card/ButtonGet");
        run.Click("Canvas/Day7/Card/ButtonTomorrow");
        // Two minutes later by the clock is enough for a new reward, since the calendar date
        // counts and not 24 elapsed hours.
        run.Host.Clock.Now = Morning.Date.AddDays(1).AddMinutes(1);
        AdsManger.OpenSignIn();
        run.Host.Frame();
        Assert.Equal(2, run.Plan._Day7!.loginDays);
        Assert.True(run.Plan._Day7._ButtonGet!.Object.ActiveSelf, "the next day's reward is not offered");
    }

    /// <summary>
    /// The date moved to and fro between three days, in a random order, with the sign-in and the wheel opened after
    /// every move and whatever is free taken: only a day later than any seen before opens anything new.
    /// </summary>
    [Fact]
    public void Moving_the_clock_to_and_fro_opens_no_more_days_than_it_moves_forward()
    {
        var seed = TortureSeed.Pick();
        var random = new Random(seed);
        using var run = Run();
        var (signIns, freeSpins, forward) = (0, 0, 0);
        var latest = DateTime.MinValue;
        for (var move = 0; move < 24; move++)
        {
            // Hours run from -8 to 13, so the 9:00 start becomes 1:00 to 22:00 and never leaves
            // the chosen day. The date depends on the day draw alone, which gives three dates.
            run.Host.Clock.Now = Morning.AddDays(random.Next(3)).AddHours(random.Next(-8, 14));
            // Counts a move when it passes the latest date so far. Day offsets 1, 0, 2, 1 give 2,
            // because the returns to earlier days add nothing.
            if (run.Host.Clock.Now.Date > latest) (forward, latest) = (forward + 1, run.Host.Clock.Now.Date);

            AdsManger.OpenSignIn();
            run.Host.Frame();
            var day7 = run.Plan._Day7!;
            if (day7._ButtonGet!.Object.ActiveSelf)
            {
                signIns++;
                run.Click("Canvas/Day7/Card/ButtonGet");
                run.Host.Wait(1.3f);
            }
            day7.Object.SetActive(false);

            AdsManger._instance!.OnRoulette();
            run.Host.Frame();
            var wheel = run.Plan._Roulette!;
            if (wheel._ButtonLuck!.Object.ActiveSelf)
            {
                freeSpins++;
                run.Click("Canvas/Roulette/Card/ButtonLuck");
                // The spin must end before the popup is hidden below, and the wait after it lets
                // the prize land before the clock moves again.
                for (var i = 0; i < 600 && wheel.IsStar; i++) run.Host.Frame();
                run.Host.Wait(1.3f);
            }
            wheel.Object.SetActive(false);
        }
        // The rewards may be fewer than the days forward but not more, so moving the clock back
        // and forth gains nothing.
        Assert.True(signIns <= forward, $"{signIns} sign-in days for {forward} days forward {TortureSeed.Again(seed)}");
        Assert.True(freeSpins <= forward, $"{freeSpins} free spins for {forward} days forward {TortureSeed.Again(seed)}");
        // Checks the stored count as well, because it could rise without the button having been
        // offered.
        Assert.True(run.Store.GetInt(Day7.LoginDaysKey) <= forward, TortureSeed.Again(seed));
        Assert.DoesNotContain(run.Host.Log.Lines, l => l.Contains("clock", StringComparison.OrdinalIgnoreCase));
    }
}
