/*
 * Drives a PhoneHost through TavrinAdsManager, the way the game asks for adverts, banners and
 * vibration, and watches the overlay it shows and the answers that come back. Each test starts
 * with a world and phone joined by UsePhone, and may swap in a phone built with other options.
 * Time moves only when a test calls Run or Step: the phone's own clock goes by its Update, while
 * an answer it has given reaches the game's callbacks in the world's next frame. Those callbacks
 * write to outcomes, so its content and order show who was answered and how often.
 */
using System.Numerics;
using Pellmoor.Desktop.Phone;
using Pellmoor.Host;
using Pellmoor.Platform;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;

namespace Pellmoor.Desktop.Tests.Phone;

/// <summary>The simulated phone behind the real bridge: what it answers, and when.</summary>
[Collection(OneWorldAtATime.Name)]
public sealed class PhoneHostTests : IDisposable
{
    const float Frame = 1f / 60f;

    readonly MemoryLog log = new();
    PhoneHost phone = null!;
    World world = null!;
    readonly List<string> outcomes = new();

    public PhoneHostTests() => UsePhone(new PhoneHost(log));

    /// <summary>A fresh world on the given phone.</summary>
    void UsePhone(PhoneHost host)
    {
        // Null only on the constructor's call; a test that swaps phones has its first world
        // disposed here, before the next one takes over the static slots.
        world?.Dispose();
        phone = host;
        world = new World(new Platform.Services.WorldServices
        {
            Store = new MemoryStore(),
            Clock = new ManualClock(new DateTime(2026, 1, 1)),
            Language = new FixedLanguage(SystemLanguage.English),
            Network = new SwitchNetwork(),
            Http = new OfflineHttp(),
            Capture = new BlankCapture(),
            Host = phone,
            Log = log,
            Random = new SeededRandom(1),
        });
        Game.Attach(world);
        phone.Connect(world);
        // One frame passes before the test acts on the new world.
        Step();
    }

    /// <summary>One frame of the world with nothing drawn.</summary>
    void Step()
    {
        world.Update(Frame);
        world.EndFrame();
    }

    void AskForVideo(string name) => TavrinAdsManager.ShowVideo(() => outcomes.Add(name + " rewarded"), () => outcomes.Add(name + " failed"));

    /// <summary>Runs the phone and the world side by side for a while, the pointer resting off every button.</summary>
    void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            // The phone goes first, so an answer it gives in this pass is heard in the world step
            // of the same pass.
            phone.Update(Frame, Vector2.Zero, false);
            Step();
        }
    }

    void TapButton()
    {
        // Needs an overlay on show, since Current is read without a check. The press and the
        // release land on the same spot, and no world step follows, so any answer is still waiting
        // when this returns.
        var b = OverlayLayout.CloseButton(phone.Current!);
        var centre = new Vector2(b.X + b.W / 2, b.Y + b.H / 2);
        phone.Update(Frame, centre, true);
        phone.Update(Frame, centre, false);
    }

    [Fact]
    public void A_video_rewards_as_its_countdown_ends_and_closes_by_itself_a_moment_later()
    {
        AskForVideo("a");
        Assert.Equal(OverlayKind.Video, phone.Current?.Kind);
        Run(PhoneHost.VideoSeconds - 0.1f);
        Assert.Empty(outcomes);
        // Goes from 0.1 s before the countdown's end to 0.1 s past it: far enough for the reward,
        // too short for the linger to run out, so the video is still up.
        Run(0.2f);
        Assert.Equal(["a rewarded"], outcomes);
        Assert.True(phone.Current!.Finished);
        Run(PhoneHost.VideoLinger);
        Assert.Null(phone.Current);
        Assert.Equal(["a rewarded"], outcomes);
    }

    [Fact]
    public void The_close_button_before_the_end_answers_a_failure()
    {
        AskForVideo("a");
        Run(1f);
        TapButton();
        Assert.Null(phone.Current);
        // Closing removes the overlay at once, but the failure is only heard once the world steps.
        Assert.Empty(outcomes);
        Step();
        Assert.Equal(["a failed"], outcomes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_a_finished_video_answers_nothing_more(bool byBackKey)
    {
        AskForVideo("a");
        Run(PhoneHost.VideoSeconds + 0.1f);
        if (byBackKey) phone.Back();
        else TapButton();
        Assert.Null(phone.Current);
        // Gives a wrongly sent second answer the frame it would need to show up in the list.
        Step();
        Assert.Equal(["a rewarded"], outcomes);
    }

    [Fact]
    public void The_back_key_closes_a_video_early_and_is_left_to_the_game_when_nothing_is_shown()
    {
        AskForVideo("a");
        Run(1f);
        Assert.True(phone.Back());
        Step();
        Assert.Equal(["a failed"], outcomes);
        Assert.False(phone.Back());
    }

    [Fact]
    public void A_press_that_slides_off_the_close_button_does_nothing()
    {
        AskForVideo("a");
        var b = OverlayLayout.CloseButton(phone.Current!);
        // Pressed one unit inside the button's corner and let go at a point outside it; a tap
        // counts only when both fall on the button.
        phone.Update(Frame, new Vector2(b.X + 1, b.Y + 1), true);
        phone.Update(Frame, new Vector2(360, 640), false);
        Assert.NotNull(phone.Current);
    }

    [Fact]
    public void A_second_video_replaces_the_first_and_gets_the_one_answer()
    {
        // No failure callback is given, so for the first video only a wrongly given reward could
        // appear in the list.
        TavrinAdsManager.ShowVideo(() => outcomes.Add("a rewarded"), null);
        Run(1f);
        var first = phone.Current;
        AskForVideo("b");
        Assert.NotSame(first, phone.Current);
        // Long enough for the second video's whole countdown and linger, counted from its own
        // start and not from the second the first had already run.
        Run(PhoneHost.VideoSeconds + PhoneHost.VideoLinger + 0.1f);
        Assert.Equal(["b rewarded"], outcomes);
    }

    [Fact]
    public void An_interstitial_is_answered_at_once_and_covers_nothing()
    {
        TavrinAdsManager.ShowChaPing();
        Assert.Null(phone.Current);
        // Update answers whether the phone takes the pointer; false leaves the press to the game.
        Assert.False(phone.Update(Frame, new Vector2(360, 640), true));
        Assert.Contains(log.Lines, l => l.Contains("interstitial answered at once"));
        Assert.Empty(outcomes);
    }

    [Fact]
    public void With_phone_adverts_an_interstitial_covers_the_game_then_closes_without_an_answer()
    {
        // Phone adverts are chosen when the phone is built, so the constructor's phone and world
        // are replaced.
        UsePhone(new PhoneHost(log, phoneAds: true));
        TavrinAdsManager.ShowChaPing();
        Assert.True(phone.Covering);
        Assert.True(phone.Update(Frame, new Vector2(360, 640), true));
        Run(PhoneHost.InterstitialSeconds + 0.1f);
        Assert.Null(phone.Current);
        Assert.False(phone.Update(Frame, new Vector2(360, 640), false));
        Assert.Empty(outcomes);
    }

    [Fact]
    public void Banner_zero_shows_and_hides_the_strip_and_a_hundred_shows_the_privacy_notice()
    {
        TavrinAdsManager.ShowBanner(0);
        Assert.True(phone.BannerShown);
        TavrinAdsManager.CloseBanner(0);
        Assert.False(phone.BannerShown);
        TavrinAdsManager.ShowBanner(100);
        Assert.Equal(OverlayKind.Privacy, phone.Current?.Kind);
        // The notice is an overlay yet does not count as covering the game, unlike the
        // interstitial.
        Assert.False(phone.Covering);
        Assert.False(phone.BannerShown);
        // Unlike a video, the notice does not time out: it is still there after ten seconds and
        // goes with its button.
        Run(10f);
        Assert.NotNull(phone.Current);
        TapButton();
        Assert.Null(phone.Current);
    }

    [Fact]
    public void Leaving_the_game_asks_the_window_to_close()
    {
        TavrinAdsManager.Instance.Quit();
        Assert.True(phone.QuitRequested);
    }

    [Theory]
    [InlineData(0, PhoneHost.ShakeSeconds)]
    [InlineData(200, 0.2f)]
    [InlineData(60000, 0.8f)]
    public void Vibrating_shakes_the_view_for_its_duration(int milliseconds, float seconds)
    {
        // Zero milliseconds falls back to ShakeSeconds, 200 gives 0.2 s as asked, and 60000 is
        // held to 0.8 s.
        TavrinAdsManager.Instance.CreateVibrator(milliseconds);
        // Stops 0.05 s before the shake's end, and the next 0.1 s run passes it by as much, which
        // leaves room for whole frames and rounding.
        Run(seconds - 0.05f);
        Assert.NotEqual(Vector3.Zero, phone.Shake(0.1f));
        Run(0.1f);
        Assert.Equal(Vector3.Zero, phone.Shake(0.1f));
    }

    public void Dispose() => world.Dispose();
}
