/*
 * Plays the prop offer before a run, the prop preview, the share popup and the reward entry points
 * in a headless game, clicking buttons and reading back state, log lines and gold. The first class
 * calls the popups directly through the plan, while the second enters through AdsManger or a
 * screen click and so also covers logging, payment and the prop the player ends up with. Sharing
 * depends on order: SetCapture, then one frame, then the showing, because the picture exists only
 * once that frame has ended. A clicked video button settles nothing until AnswerVideo delivers the
 * outcome.
 */
using Pellmoor.Climb;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;
using Pellmoor.Rewards;
using Pellmoor.Screens;
using Pellmoor.State;

namespace Pellmoor.Tests.Rewards;

/// <summary>The prop offer before a run and the share popup with the run's screenshot.</summary>
public class EntryAndShareTests
{
    [Fact]
    public void The_tick_box_starts_ticked_while_the_slot_has_quota()
    {
        using var run = new HeadlessGame().Loaded();
        // A quota of 2 against four showings: each ticked showing uses one up although no video is
        // played, so the first two come up ticked and the last two do not.
        run.Plan.MoreAD[run.Plan.MORE_EnterExtend] = 2;
        var extend = run.Plan._EnterExtend!;
        var ticks = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            extend.Show(null, null, null, 2);
            ticks.Add(extend._Toggles!.IsOn);
            // The tick box and the back button exclude each other, so a ticked offer has no back
            // button until it is unticked.
            Assert.Equal(ticks[^1], extend._Toggles.Object.ActiveSelf);
            Assert.Equal(!ticks[^1], extend._ButtonBack!.Object.ActiveSelf);
        }
        Assert.Equal([true, true, false, false], ticks);
    }

    [Fact]
    public void A_prop_s_tip_is_the_only_one_shown()
    {
        using var run = new HeadlessGame().Loaded();
        var extend = run.Plan._EnterExtend!;
        extend.Show(null, null, null, 3);
        // Prop 3 lights the second of the three tips.
        Assert.Equal([false, true, false], extend.TipsText.Select(t => t.ActiveSelf));
        extend.Show(null, null, null, 0);
        // Prop 0 has no tip of its own, and showing it leaves the tip of the previous showing lit
        // rather than clearing it.
        Assert.Equal([false, true, false], extend.TipsText.Select(t => t.ActiveSelf));
    }

    [Fact]
    public void Unticking_brings_the_back_button_to_a_side_drawn_anew_each_time()
    {
        using var run = new HeadlessGame().Loaded();
        var extend = run.Plan._EnterExtend!;
        var sides = new HashSet<float>();
        // The side is drawn at random, so one showing proves nothing. With even odds, twenty draws
        // would all land on one side about once in 500,000 runs.
        for (var i = 0; i < 20; i++)
        {
            extend.Show(null, null, null, 4);
            sides.Add(extend._ButtonBack!.Transform.LocalPosition.X);
            // The two buttons mirror each other around x = 0, so wherever one goes the other takes
            // the opposite side and they cannot overlap at one spot.
            Assert.Equal(-extend._ButtonBack.Transform.LocalPosition.X, extend._ButtonVideo!.Transform.LocalPosition.X);
        }
        // The set drops repeats and Order sorts ascending, so this also demands that leftVec lies
        // at the smaller x.
        Assert.Equal([extend.leftVec.X, extend.rightVec.X], sides.Order());
    }

    [Fact]
    public void A_failed_video_leaves_the_popup_open_with_the_back_button()
    {
        using var run = new HeadlessGame().Loaded();
        // One use of quota makes this showing ticked, which is the state where the back button
        // starts hidden and the failed video has to bring it back.
        run.Plan.MoreAD[run.Plan.MORE_EnterExtend] = 1;
        var extend = run.Plan._EnterExtend!;
        var outcomes = new List<string>();
        // The two callbacks write different words, so the list tells which way the popup ended and
        // how many times.
        extend.Show(null, () => outcomes.Add("enter"), () => outcomes.Add("ad"), 2);
        run.Host.Click(extend._ButtonVideo!.Object);
        // The button is locked while the video is pending, so a second click cannot ask for
        // another one.
        Assert.False(extend._ButtonVideo.Interactable);
        run.AnswerVideo(watched: false);
        Assert.True(extend.Object.ActiveSelf);
        Assert.True(extend._ButtonBack!.Object.ActiveSelf && extend._ButtonBack.Interactable);
        Assert.False(extend._Toggles!.IsOn);
        // A failed video is not an answer to the offer: neither callback has run, and the player
        // may still go back or try again.
        Assert.Empty(outcomes);

        // The same showing accepts another try without a new Show, and the watched video then runs
        // the ad callback alone.
        run.Host.Click(extend._ButtonVideo.Object);
        run.AnswerVideo(watched: true);
        Assert.False(extend.Object.ActiveSelf);
        Assert.Equal(["ad"], outcomes);
    }

    [Fact]
    public void The_preview_shows_only_the_chosen_prop_and_turns_all_but_the_mount()
    {
        using var run = new HeadlessGame().Loaded();
        var preview = run.Ui.RecommendTipsMode!;
        // Models are found by their id written as a name. The invariant culture keeps that text
        // the same on every machine, and Single throws if a model is missing or doubled.
        SceneObject Model(int id) => preview.PropList.Single(p => p.Name == id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        preview.Object.SetActive(true);
        preview.UpSkinTipsCamera(Props.Sofa);
        // Compares the whole list position by position, so a second visible model fails as surely
        // as a hidden sofa.
        Assert.Equal(preview.PropList.Select(p => p == Model(Props.Sofa)), preview.PropList.Select(p => p.ActiveSelf));
        var before = Model(Props.Sofa).Transform.LocalEuler.Y;
        run.Host.Wait(1f);
        // The model turns about 50 degrees in a second; the 2 degrees either way leave room for
        // the frame steps.
        Assert.InRange(Model(Props.Sofa).Transform.LocalEuler.Y - before, 48f, 52f);

        preview.UpSkinTipsCamera(Props.VillainMount);
        var mount = Model(Props.VillainMount).Transform.LocalEuler.Y;
        run.Host.Wait(1f);
        // Exact equality is meant here, since the mount must not turn even slightly.
        Assert.Equal(mount, Model(Props.VillainMount).Transform.LocalEuler.Y);
    }

    [Fact]
    public void The_share_popup_opens_only_after_a_capture_and_remembers_it_was_shown()
    {
        using var run = new HeadlessGame().Loaded();
        var share = run.Plan._CaptureScreens!;
        // Without a capture the showing is refused before anything is recorded, so the shown key
        // must stay absent from the store.
        share.Show(null, null);
        Assert.False(share.Object.ActiveSelf);
        Assert.False(run.Store.HasKey(CaptureScreens.ShownKey));
        Assert.False(share.GetCaputreOnce());

        run.Plan.SetCapture();
        run.Host.Frame();
        share.Show(null, null);
        Assert.True(share.Object.ActiveSelf);
        // The popup displays the very texture the plan holds, not a copy of it.
        Assert.Same(run.Plan.screenShot, share._RawImage!.Texture);
        Assert.True(share.GetCaputreOnce());
    }

    /// <summary>A game whose shares are kept in <paramref name="folder"/>, with a capture taken and the share popup up.</summary>
    static (HeadlessGame Run, CaptureScreens Share) CapturedAndShown(string folder, Action reward)
    {
        // The game is handed back undisposed, so the caller has to wrap it in a using.
        var run = new HeadlessGame(options: new HeadlessOptions { ShareFolder = folder }).Loaded();
        run.Plan.SetCapture();
        run.Host.Frame();
        var share = run.Plan._CaptureScreens!;
        share.Show(reward, null);
        return (run, share);
    }

    [Fact]
    public void A_completed_share_keeps_the_picture_as_a_png_and_then_runs_the_reward()
    {
        using var pictures = new TempFolder();
        var rewards = 0;
        var (run, share) = CapturedAndShown(pictures.Path, () => rewards++);
        // The game is disposed before the folder is inspected, and the folder itself is removed
        // only at the end of the test.
        using (run)
        {
            run.Host.Click(share._ButtonVideo!.Object);
            Assert.Equal(1, rewards);
            Assert.False(share.Object.ActiveSelf);
        }
        var png = Assert.Single(Directory.GetFiles(pictures.Path, "*.png"));
        // These are the first four bytes of the PNG signature, so the check looks at the content
        // and not just the file extension.
        Assert.Equal([137, 80, 78, 71], File.ReadAllBytes(png)[..4]);
        // No partly written file may remain beside the finished picture.
        Assert.Empty(Directory.GetFiles(pictures.Path, "*.part"));
    }

    [Fact]
    public void A_share_that_cannot_be_kept_pays_nothing_and_leaves_the_popup_up()
    {
        using var folder = new TempFolder();
        // A file where the pictures folder should be: nothing can be written under it.
        File.WriteAllText(folder.File("pictures"), "");
        var rewards = 0;
        var (run, share) = CapturedAndShown(Path.Combine(folder.File("pictures"), "shared"), () => rewards++);
        using (run)
        {
            run.Host.Click(share._ButtonVideo!.Object);
            Assert.Equal(0, rewards);
            Assert.True(share.Object.ActiveSelf);
            Assert.Contains(run.Host.Log.Lines, l => l.StartsWith("share failed: "));
        }
    }
}

/// <summary>The entry points of the online reward, the share popup and the recommended prop.</summary>
public class MoreEntryPointTests
{
    /// <summary>
    /// Looked up on each use instead of being stored, because each test loads its own game and must
    /// reach the instance of that one.
    /// </summary>
    static AdsManger Ads => AdsManger._instance!;

    [Fact]
    public void A_completed_share_logs_adds_exactly_1000_gold_and_hides_the_button_that_asked()
    {
        using var pictures = new TempFolder();
        // Starting from 5 gold separates adding from setting: 5 + 1000 must give 1005.
        using var run = new HeadlessGame(options: new HeadlessOptions { ShareFolder = pictures.Path }, save: s => s.SetFloat(PlayeData.Gold, 5f)).Loaded();
        var button = run.Ui.WinPanel!.GetComponent<WinPanel>()!.ShareBut!;
        run.Host.Log.TakeNew();
        Ads.OnShare(button);
        // The entry point logs its own line first, and then the popup refuses for want of a
        // picture. That refusal must not count as a share shown.
        Assert.Equal([RewardLines.NeverShared, CaptureScreens.NoPictureLine], run.Host.Log.TakeNew());

        run.Plan.SetCapture();
        run.Host.Frame();
        Ads.OnShare(button);
        Ads.OnShare(button);
        // The first call still finds no earlier showing. It opens the popup, which records itself,
        // so the second call takes the other branch even though nothing has been shared yet.
        Assert.Equal([RewardLines.NeverShared, RewardLines.SharedBefore], run.Host.Log.TakeNew());
        run.Host.Click(run.Plan._CaptureScreens!._ButtonVideo!.Object);
        Assert.Equal([RewardLines.ShareRewarded], run.Host.Log.TakeNew());
        Assert.Equal(1005f, PlayeData.GetGold());
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void Closing_the_share_popup_logs_and_pays_nothing()
    {
        using var run = new HeadlessGame().Loaded();
        run.Plan.SetCapture();
        run.Host.Frame();
        // A null button is accepted: there is then simply nothing to hide afterwards.
        Ads.OnShare(null);
        run.Host.Log.TakeNew();
        run.Host.Click(run.Plan._CaptureScreens!._ButtonBack!.Object);
        Assert.Equal([RewardLines.ShareClosed], run.Host.Log.TakeNew());
        Assert.Equal(0f, PlayeData.GetGold());
    }

    [Fact]
    public void Watching_the_recommended_prop_s_video_starts_the_run_with_that_prop()
    {
        using var run = OnlineRewardTests.Returning();
        run.Host.Log.TakeNew();
        run.Click("Canvas/MainPanel/StartPanel/StartArea");
        var extend = run.Plan._EnterExtend!;
        Assert.True(extend.Object.ActiveSelf);
        var preview = run.Ui.RecommendTipsMode!.Object;
        Assert.True(preview.ActiveSelf);
        // The id is read before the click so that it can be compared with the prop the player
        // holds once the video is over.
        var id = run.Ui.RecommendTipsMode.Id;
        Assert.InRange(id, 2, 4);
        Assert.Same(Ads.ModeTexture, extend._RawImage!.Texture);

        run.Host.Click(extend._ButtonVideo!.Object);
        run.AnswerVideo(watched: true);
        Assert.Contains(RewardLines.PropTaken, run.Host.Log.TakeNew());
        Assert.False(preview.ActiveSelf);
        Assert.False(extend.Object.ActiveSelf);
        Assert.Equal(id, run.Level.Player!.GetComponent<PlayerManger>()!.PropID);
    }

    [Fact]
    public void Declining_the_recommended_prop_hides_the_preview_and_gives_nothing()
    {
        using var run = OnlineRewardTests.Returning();
        run.Click("Canvas/MainPanel/StartPanel/StartArea");
        var extend = run.Plan._EnterExtend!;
        // An unticked showing (no quota) brings the back button.
        run.Host.Click(extend._ButtonBack!.Object);
        Assert.False(run.Ui.RecommendTipsMode!.Object.ActiveSelf);
        // A PropID of 0 means the player carries no prop.
        Assert.Equal(0, run.Level.Player!.GetComponent<PlayerManger>()!.PropID);
    }

    [Fact]
    public void The_online_reward_s_prize_logs_and_adds_the_gold()
    {
        using var run = OnlineRewardTests.Returning(bank: 40);
        var online = run.Plan._GameOnline!;
        Assert.True(online.Object.ActiveInHierarchy);
        run.Host.Log.TakeNew();
        run.Host.Click(online._BUttonIcon!.Object);
        run.Host.Click(online._ButtonGet!.Object);
        // The gold is added when the flying coins have landed, a little over a second after the
        // click, so the balance must not be read earlier.
        run.Host.Wait(1.5f);
        Assert.Contains(RewardLines.OnlineGold(40), run.Host.Log.TakeNew());
        Assert.Equal(40f, PlayeData.GetGold());
    }
}
