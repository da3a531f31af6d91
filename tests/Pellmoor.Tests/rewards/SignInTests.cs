/*
 * Drives the Day7 popup through the days by moving the host's clock. A test opens it with Open,
 * clicks its buttons by scene path, answers a video where one is asked for, and compares the
 * visible buttons with one of three states. The popup's memory is in the store: LoginDaysKey
 * counts days, LastDayKey holds the moment of the last claim, and TomGetKey marks an advance
 * already taken. Gold arrives only after its flight, so tests wait 1.3 s before they check a
 * payment.
 */
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.Scene;
using Pellmoor.State;

namespace Pellmoor.Tests.Rewards;

/// <summary>The seven-day sign-in over days set on the game clock.</summary>
public class SignInTests
{
    const string Card = "Canvas/Day7/Card/";
    static readonly DateTime Morning = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The save callback supplies the counters a test starts from; with 2 stored days, for example,
    /// the first opening counts day 3.
    /// </summary>
    static HeadlessGame Run(DateTime? clock = null, Action<IKeyValueStore>? save = null) =>
        new HeadlessGame(options: new HeadlessOptions { Clock = clock ?? Morning }, save: save).Loaded();

    static Day7 Popup(HeadlessGame run) => run.Plan._Day7!;

    /// <summary>Opens the sign-in on the clock's current day through the main screen's entry.</summary>
    static Day7 Open(HeadlessGame run)
    {
        AdsManger.OpenSignIn();
        run.Host.Frame();
        return Popup(run);
    }

    /// <summary>
    /// Goes to 09:00 whatever the time was, so the seconds a test has played never add up: one day
    /// on from 1 December 09:00:04 is 2 December 09:00:00.
    /// </summary>
    static void NextDay(HeadlessGame run, int days = 1) => run.Host.Clock.Now = run.Host.Clock.Now.Date.AddDays(days).AddHours(9);

    static bool Shown(Button? b) => b!.Object.ActiveSelf;

    /// <summary>The buttons in order get, double, advance, tomorrow, close.</summary>
    static bool[] Buttons(Day7 p) => [Shown(p._ButtonGet), Shown(p._ButtonDouble), Shown(p._ButtonAdv), Shown(p._ButtonTomorrow), Shown(p._ButtonClose)];

    /// <summary>
    /// Nothing claimed today: the plain and the double claim are on offer.
    /// </summary>
    static readonly bool[] OpenState = [true, true, false, false, false];
    /// <summary>
    /// Today's claim is made: the advance on tomorrow is offered, and the tomorrow button closes
    /// the popup.
    /// </summary>
    static readonly bool[] TakenState = [false, false, true, true, false];
    /// <summary>
    /// The advance is taken too, so closing is all that is left.
    /// </summary>
    static readonly bool[] AdvancedState = [false, false, false, false, true];

    [Fact]
    public void The_first_show_counts_day_1_and_a_plain_claim_pays_day_1_after_the_gold_flies()
    {
        using var run = Run();
        run.NewHostCalls();
        var popup = Open(run);
        Assert.Equal(1, popup.loginDays);
        Assert.Equal(1, run.Store.GetInt(Day7.LoginDaysKey));
        Assert.Equal(0, run.Store.GetInt(Day7.TomGetKey));
        Assert.Equal(OpenState, Buttons(popup));
        Assert.Contains("ShowBanner(0)", run.NewHostCalls());
        // loginDays counts from 1 and the images from 0, so day 1 is marked on image 0.
        Assert.True(Marker(popup, 0).Shows(popup._TodaySprite));
        Assert.All(Enumerable.Range(1, 6), i => Assert.True(Marker(popup, i).Shows(popup._DefaultSprite)));
        Assert.All(Enumerable.Range(0, 7), i => Assert.True(popup._images[i]!.Shows(popup._RewardTypes[i]._Sprite)));

        run.Host.Log.TakeNew();
        run.Click(Card + "ButtonGet");
        Assert.Equal(TakenState, Buttons(popup));
        Assert.True(popup._images[0]!.Shows(popup._OpenSprite));
        // The claim is recorded at the click, but the gold is still flying, so the balance hasn't
        // moved yet.
        Assert.Equal(0f, PlayeData.GetGold());
        run.Host.Wait(1.3f);
        Assert.Equal([RewardLines.SignInProp(0), RewardLines.SignInGold(RewardTuning.SignInGold[0])], run.Host.Log.TakeNew().Where(l => l.StartsWith("sign-in reward")));
        Assert.Equal(RewardTuning.SignInGold[0], PlayeData.GetGold());
    }

    /// <summary>
    /// Each day's image shows its reward or the opened picture, while its first child carries the
    /// marker for today or a default day.
    /// </summary>
    static Image Marker(Day7 popup, int day) => popup._images[day]!.Object.Transform.GetChild(0).Object.GetComponent<Image>()!;

    [Fact]
    public void Opening_twice_on_one_day_keeps_the_day_and_after_a_claim_opens_taken()
    {
        using var run = Run();
        var popup = Open(run);
        run.Click(Card + "ButtonGet");
        run.NewHostCalls();
        run.Click(Card + "ButtonTomorrow");
        Assert.False(popup.Object.ActiveSelf);
        Assert.Equal(["VisableBanner(0)"], run.NewHostCalls());

        // 14 hours after 09:00 is 23:00 on the same date, so the count stays at 1 and the claim
        // still holds.
        run.Host.Clock.Now = Morning.AddHours(14);
        Open(run);
        Assert.Equal(1, run.Store.GetInt(Day7.LoginDaysKey));
        Assert.Equal(TakenState, Buttons(popup));
        Assert.True(popup._images[0]!.Shows(popup._OpenSprite));
    }

    [Fact]
    public void Skipped_days_do_not_reset_the_sign_in()
    {
        using var run = Run();
        Open(run);
        run.Click(Card + "ButtonGet");
        // The clock goes from 1 to 6 December, yet the count goes from 1 to 2: openings on new
        // dates count, not the dates between them.
        NextDay(run, 5);
        var popup = Open(run);
        Assert.Equal(2, popup.loginDays);
        Assert.Equal(OpenState, Buttons(popup));
        Assert.True(popup._images[0]!.Shows(popup._OpenSprite));
        Assert.True(Marker(popup, 1).Shows(popup._TodaySprite));
    }

    /// <summary>
    /// Only the gold is doubled: 120 pays 240, while prop 3 is passed once as 3. The zero rows show
    /// that both lines are logged even when there is nothing to give.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(0, 120, 240)]
    public void A_double_claim_passes_the_prop_once_and_twice_the_gold(int prop, int gold, int paid)
    {
        using var run = Run();
        run.Plan._RewardTypes[0] = new _Day7RewardType { _PropID = prop, _Gold = gold };
        var popup = Open(run);
        run.Host.Log.TakeNew();
        run.Click(Card + "ButtonDouble");
        // An abandoned video must leave the claim open: no moment is stored and both buttons stay,
        // so the second try can succeed.
        run.AnswerVideo(watched: false);
        Assert.Equal(OpenState, Buttons(popup));
        Assert.False(run.Store.HasKey(Day7.LastDayKey));

        run.Click(Card + "ButtonDouble");
        run.AnswerVideo(watched: true);
        Assert.Equal(TakenState, Buttons(popup));
        run.Host.Wait(1.3f);
        Assert.Equal([RewardLines.SignInProp(prop), RewardLines.SignInGold(paid)], run.Host.Log.TakeNew().Where(l => l.StartsWith("sign-in reward")));
        Assert.Equal(paid, PlayeData.GetGold());
    }

    [Fact]
    public void The_advance_on_day_3_pays_day_4_which_day_4_pays_again()
    {
        using var run = Run(save: s => s.SetInt(Day7.LoginDaysKey, 2));
        var popup = Open(run);
        Assert.Equal(3, popup.loginDays);
        run.Click(Card + "ButtonGet");
        run.Host.Wait(1.3f);
        run.Click(Card + "ButtonAdv");
        run.AnswerVideo(watched: true);
        Assert.Equal(AdvancedState, Buttons(popup));
        // The flag in the store is what lets a second opening on the same day come up as advanced
        // rather than offer the advance again.
        Assert.Equal(1, run.Store.GetInt(Day7.TomGetKey));
        run.Host.Wait(1.3f);
        var day3 = RewardTuning.SignInGold[2];
        var day4 = RewardTuning.SignInGold[3];
        Assert.Equal(day3 + day4, PlayeData.GetGold());

        run.Click(Card + "ButtonClose");
        Open(run);
        Assert.Equal(AdvancedState, Buttons(popup));

        NextDay(run);
        Open(run);
        Assert.Equal(4, popup.loginDays);
        // A new day clears the flag, or day 4 would open with nothing to claim.
        Assert.Equal(0, run.Store.GetInt(Day7.TomGetKey));
        Assert.Equal(OpenState, Buttons(popup));
        run.Click(Card + "ButtonGet");
        run.Host.Wait(1.3f);
        // The advance pays day 4 without using it up, so day 4 has been paid twice in all.
        Assert.Equal(day3 + 2 * day4, PlayeData.GetGold());
    }

    [Fact]
    public void From_the_seventh_day_on_the_last_day_repeats_and_the_advance_pays_it_again()
    {
        using var run = Run(save: s => s.SetInt(Day7.LoginDaysKey, 9));
        var popup = Open(run);
        // The stored count runs on from 9 to 10, while the popup's day is capped at 7, the last
        // one with a reward.
        Assert.Equal(7, popup.loginDays);
        Assert.Equal(10, run.Store.GetInt(Day7.LoginDaysKey));
        Assert.True(Marker(popup, 6).Shows(popup._TodaySprite));
        // The day shows as taken first, then today's claim is offered over it: every offer is up at once.
        Assert.Equal([true, true, true, true, false], Buttons(popup));
        run.Click(Card + "ButtonGet");
        Assert.True(popup._images[6]!.Shows(popup._7OpenSprite));
        run.Host.Wait(1.3f);
        run.Click(Card + "ButtonAdv");
        run.AnswerVideo(watched: true);
        run.Host.Wait(1.3f);
        // There is no eighth reward, so the advance pays index 6 again.
        Assert.Equal(2 * RewardTuning.SignInGold[6], PlayeData.GetGold());
        Assert.Equal(AdvancedState, Buttons(popup));
    }

    /// <summary>
    /// Seconds since 1970 are now between 2^30 and 2^31, where a float has steps of 128. A day is
    /// 675 such steps, so midnight falls exactly on one. Rounded to the nearest step, 23:59:30
    /// would become the next midnight; rounded down it is 23:57:52, still the day of the claim.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 30)]
    [InlineData(23, 58, 0)]
    [InlineData(0, 0, 40)]
    public void Stored_moments_step_by_128_s_towards_the_past_so_a_claim_never_counts_for_the_next_day(int hour, int minute, int second)
    {
        var claimAt = new DateTime(2026, 12, 24, hour, minute, second, DateTimeKind.Local);
        using var run = Run(claimAt.AddSeconds(-3));
        Open(run);
        run.Host.Clock.Now = claimAt;
        run.Click(Card + "ButtonGet");
        var stored = run.Store.GetFloat(Day7.LastDayKey);
        Assert.Equal(0f, stored % 128f);
        // Subtracting DateTimes ignores their kind, so this counts local clock time, with no time
        // zone shift.
        Assert.InRange(stored - (claimAt - DateTime.UnixEpoch).TotalSeconds, -128, 0);

        run.Host.Clock.Now = claimAt.Date.AddDays(1).AddMinutes(5);
        // A moment rounded up to midnight would make this true, and the new day's claim would be
        // missing.
        Assert.False(Popup(run).isSameDay());
    }

    [Fact]
    public void On_a_day_not_yet_taken_every_call_opens_the_sign_in_and_counts_no_return()
    {
        using var run = Run();
        foreach (var isOpen in new[] { true, false, false })
        {
            // Hidden before each call, so the popup can only be visible again because that call
            // opened it.
            Popup(run).Object.SetActive(false);
            AdsManger._instance!.OnSignIn(isOpen);
            Assert.True(Popup(run).Object.ActiveSelf);
            // The count stays at 2 for either argument, since the sign-in opens instead of a
            // return to the main screen being counted.
            Assert.Equal(2, AdsManger._instance.ReturnMainNum);
        }
        Assert.Contains(RewardLines.SignInNotTaken, run.Host.Log.TakeNew());
    }
}
