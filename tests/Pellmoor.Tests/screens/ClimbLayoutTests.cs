/*
 * Plays headless climbs and compares where the climber, the interface and the offers lie on the
 * canvas. The long test collects faults frame by frame and reports them at the end, while the
 * others follow the reward entries out and back and check the water hint. The helpers bring
 * everything to one form, a minimum and a maximum corner in canvas units: Rect for interface
 * elements and ClimberBox for the projected climber. Intersect then compares two boxes, and
 * Overlaps a round offer with a box.
 */
using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Scene;
using Pellmoor.State;

namespace Pellmoor.Tests.Screens;

/// <summary>
/// Whole climbs on every level layout, checked frame by frame: the climber stays on the screen, an offer never
/// lies under a button of the interface, no button covers the climber, and the waiting barrel never stands in
/// front of the live height sign.
/// </summary>
public class ClimbLayoutTests
{
    /// <summary>The climber as the camera sees it: its height and half its width, in metres.</summary>
    const float ClimberHeight = 1.6f, ClimberHalfWidth = 0.3f;

    public static TheoryData<int> Layouts => new(Enumerable.Range(1, 10));

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Over_a_whole_climb_the_climber_stays_in_view_no_offer_lies_under_a_button_and_none_covers_the_climber(int level)
    {
        using var run = new HeadlessGame(HeadlessGame.Saved(level, stamina: level, speed: 15)).Started();
        // Hidden buttons are gathered too, because a button may appear later in the climb; each
        // frame then filters this one list by what is active.
        var buttons = run.Ui.Canvas!.GetComponentsInChildren<Button>(includeHidden: true);
        var offers = new[] { run.Ui.ProPBut!, run.Ui.BarrelProPBut! };
        var offersSeen = offers.ToDictionary(o => o, _ => 0);
        var faults = new List<string>();
        var resting = false;
        var finger = run.Scene;
        // The cap of 24,000 frames ends a climb that never reaches the top, which the IsWin check
        // after the loop then reports.
        for (var frame = 0; !run.Data.IsWin && frame < 60 * 400; frame++)
        {
            // A patient player: climbs until the water offer comes, rests until fresh again.
            var exertion = run.Climber.Exertion;
            // Two thresholds keep the finger from flickering: rest begins once exertion reaches
            // OfferExertion and lasts until it is down to 0.35. In between, the previous state
            // decides, so a climber already resting at 0.36 goes on resting.
            resting = resting ? exertion > 0.35f : exertion >= PlayerManger.OfferExertion;
            if (resting || run.Data.Isfail) run.Host.Release();
            else run.Host.Press(finger);
            run.Host.Frame();
            Assert.False(run.Data.Isfail, $"the climb failed at board {run.Climber.MoveIndexNum}");
            var shown = buttons.Where(b => b.Object.ActiveInHierarchy).ToList();
            foreach (var offer in offers.Where(o => o.ActiveInHierarchy))
            {
                // Counts the frames each offer is shown, so the test cannot pass merely because an
                // offer never appeared.
                offersSeen[offer]++;
                var centre = new Vector2(offer.Transform.Position.X, offer.Transform.Position.Y);
                // An offer's own button lies inside it and would otherwise count as covering it.
                foreach (var b in shown.Where(b => !Within(b.Transform, offer.Transform)))
                    if (Overlaps(centre, OfferButtons.Radius, Rect(b))) faults.Add($"frame {frame}: {offer.Name} under {b.Object.Name} at {centre} {Rect(b)}");
            }
            // The barrel may cross the sign while IsPourWater is set, so only the other frames are
            // checked, and only when both barrel and sign are active.
            if (run.Level.Barrel is { ActiveInHierarchy: true } barrel && !run.Climber.IsPourWater && LiveSign(run) is { } sign
                && Intersect(BarrelClearance.OnCanvas(barrel), SignFace.OnCanvas(sign)))
                faults.Add($"frame {frame}: the barrel at {BarrelClearance.OnCanvas(barrel)} stands in front of the height sign at {SignFace.OnCanvas(sign)}");
            var climber = ClimberBox(run);
            if (climber.Min.X < 0 || climber.Min.Y < 0 || climber.Max.X > Camera.ScreenSize.X || climber.Max.Y > Camera.ScreenSize.Y)
                faults.Add($"frame {frame}: the climber at {climber} leaves the screen");
            foreach (var b in shown)
                if (Intersect(climber, Rect(b))) faults.Add($"frame {frame}: {b.Object.Name} covers the climber");
        }
        Assert.True(run.Data.IsWin, "the climb reached the top");
        Assert.All(offersSeen.Values, seen => Assert.True(seen > 0, "both offers showed during the climb"));
        // One misplaced button can add a fault in every frame, so the message stops at ten.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
    }

    [Fact]
    public void The_reward_entries_slide_away_for_a_climb_and_come_back_when_it_ends()
    {
        using var run = new HeadlessGame(HeadlessGame.Saved(more: s => s.SetInt(PlayeData.RreturnMainGuideId, 1))).WithoutRewardPopups().Loaded();
        var entries = new[] { "ScrollViewBut", "SignInBut", "TurntableBut", "Zaixian", "AdsGold" }.Select(n => run.Find("Canvas/MainPanel/" + n)).ToList();
        // Read before the run starts, because the slide changes AnchoredPosition and these are the
        // places the entries must return to.
        var homes = entries.Select(e => e.GetComponent<UiRect>()!.AnchoredPosition).ToList();
        Assert.All(entries, e => Assert.True(e.ActiveSelf));

        run.StartRun();
        // Short enough to catch the entries still moving; after 0.4 seconds in all they must be
        // hidden.
        run.Host.Wait(0.1f);
        // On their way out past the nearer edge.
        Assert.All(entries.Zip(homes), p => Assert.True(MathF.Abs(p.First.GetComponent<UiRect>()!.AnchoredPosition.X) > MathF.Abs(p.Second.X)));
        run.Host.Wait(0.3f);
        Assert.All(entries, e => Assert.False(e.ActiveSelf));
        Assert.False(run.Main.Hand_6.IsShown(), "the hand goes with the gold entry");

        run.ClimbUntilFailed();
        run.Click("Canvas/FailPanel/Card/Tryagain");
        run.Host.Wait(5.5f);
        run.Ui.GiftBagTipsPanel!.SetActive(false);
        Assert.All(entries, e => Assert.True(e.ActiveSelf));
        // The entries become active before they are back in place, so their positions are compared
        // only after this wait.
        run.Host.Wait(0.5f);
        Assert.Equal(homes, entries.Select(e => e.GetComponent<UiRect>()!.AnchoredPosition));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    public void The_water_hint_shows_one_hand_beside_its_offer_and_covers_neither_the_offer_nor_the_climber(int level)
    {
        // Level 1 shows the hint when the climber tires; level 4 when its boards start to fall, before that.
        using var run = new HeadlessGame(save: s => s.SetInt(PlayeData.Level, level)).Started();
        run.HoldUntil(() => run.Ui.GuidePanel!.IsShown());
        run.Host.Frames(3);
        var offer = run.Ui.BarrelProPBut!;
        Assert.True(offer.ActiveSelf, "the hint brings the offer it points at");
        // The search spans the whole canvas, so a second hand left showing by any other panel
        // fails the Single check.
        var hands = run.Ui.Canvas!.GetComponentsInChildren<Image>().Where(i => i.Shape == Shape.Hand).ToList();
        var hand = Assert.Single(hands);
        Assert.Equal("Hand", hand.Object.Name);

        var centre = new Vector2(offer.Transform.Position.X, offer.Transform.Position.Y);
        var climber = ClimberBox(run);
        var label = Rect(run.Find("Canvas/GuidePanel/Tips/Bubble").GetComponent<UiRect>()!);
        foreach (var part in new[] { Rect(hand), label })
        {
            Assert.False(Overlaps(centre, OfferButtons.Radius, part), $"{part} covers the offer at {centre}");
            Assert.False(Intersect(climber, part), $"{part} covers the climber at {climber}");
        }
        // The finger points across at the offer: turned a quarter towards it.
        var handX = hand.Transform.Position.X;
        // A hand at X 200 beside an offer at X 500 must be turned to -90 degrees, and one on the
        // offer's right to 90.
        Assert.Equal(handX < centre.X ? -90f : 90f, hand.Transform.LocalEuler.Z, 1);
    }

    /// <summary>
    /// Null when there is no display board, when it has no child, or when its first child is
    /// inactive.
    /// </summary>
    static SceneObject? LiveSign(HeadlessGame run) =>
        run.Level.DisplayBoard is { Transform.ChildCount: > 0 } board && board.Transform.GetChild(0).Object is { ActiveInHierarchy: true } sign ? sign : null;

    /// <summary>
    /// Walks up the parents from t; root counts as within itself.
    /// </summary>
    static bool Within(Transform t, Transform root)
    {
        for (var at = t; at != null; at = at.Parent)
            if (at == root) return true;
        return false;
    }

    static (Vector2 Min, Vector2 Max) Rect(Component c)
    {
        var (min, size) = c.GetComponent<UiRect>()!.CanvasRect;
        return (min, min + size);
    }

    /// <summary>
    /// Clamping the centre to the box gives the box's nearest point. For a centre at (0, 0), radius
    /// 50 and a box starting at (30, 30), the squared distance 1800 is under 2500, so they overlap;
    /// just touching does not count.
    /// </summary>
    static bool Overlaps(Vector2 centre, float radius, (Vector2 Min, Vector2 Max) rect) =>
        Vector2.DistanceSquared(centre, Vector2.Clamp(centre, rect.Min, rect.Max)) < radius * radius;

    /// <summary>
    /// Strict comparisons, so boxes that only share an edge do not intersect.
    /// </summary>
    static bool Intersect((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>The screen box of the climber, in canvas units, from its feet to the top of its head.</summary>
    static (Vector2 Min, Vector2 Max) ClimberBox(HeadlessGame run)
    {
        var camera = run.World.MainCamera!;
        var feet = run.Level.Player!.Transform.Position;
        var scale = run.Level.Player.Transform.LossyScale.Y;
        // The width runs along the camera's right and the height along the world's up, so the box
        // keeps its full width from whichever side the camera looks.
        var right = camera.Transform.Right * ClimberHalfWidth * scale;
        var up = Vector3.UnitY * ClimberHeight * scale;
        var corners = new[] { feet - right, feet + right, feet + up - right, feet + up + right }
            .Select(p => camera.WorldToScreen(p)).Select(p => new Vector2(p.X, p.Y)).ToList();
        // Perspective can skew the four projected corners, so the smallest and largest X and Y are
        // taken separately to enclose them all.
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
