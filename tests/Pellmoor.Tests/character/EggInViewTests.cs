/*
 * Plays the climb headless up to a crack, a hatch or an egg pickup, then checks that the egg or
 * bird lands in a free part of the picture. Each test starts from a save made by
 * CharacterGame.Carrying and holds the climb until the moment in question. World points then go
 * through the main camera to screen coordinates, where Y grows upwards, and are compared with the
 * edges of counters, card, title or height sign. Timing matters: the waits after the trigger
 * decide which moment of the flight is measured.
 */
using System.Numerics;
using Pellmoor.Character;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Scene;
using Pellmoor.Screens;

namespace Pellmoor.Tests.Character;

/// <summary>The egg grows before the camera to crack and hatch; the player must see it, and then the new bird.</summary>
public class EggInViewTests
{
    /// <summary>The egg as it shows at its full growth: 0.52 tall at scale 1.</summary>
    const float EggHeight = 0.52f * 2.5f;

    /// <summary>
    /// The rows start at different cracks: 100 of 150 steps is one step short of the first, 50 of
    /// 300 is past the second threshold with only one crack played, and 1 step with both played is
    /// about to hatch.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0)]
    [InlineData(50, 1, 1)]
    [InlineData(1, 2, 2)]
    public void The_grown_egg_shows_below_the_counters_at_the_top(int steps, int birds, int cracked)
    {
        using var game = new HeadlessGame(CharacterGame.Carrying(steps, birds, cracked)).Started();
        game.HoldUntil(() => game.Cracking());
        // EggHeight supposes full growth, so the measurement has to wait until the egg has
        // finished growing.
        game.Host.Wait(0.75f);
        var egg = game.CharacterRole().Bir!.Transform.Position;
        // The egg's position is its base, so the top is that point plus 0.52 * 2.5 = 1.3 units
        // straight up.
        var (bottom, top) = (Screen(game, egg).Y, Screen(game, egg + new Vector3(0f, EggHeight, 0f)).Y);
        // Demands the upper half of the screen for the egg's base, and also fails if the egg
        // projects upside down.
        Assert.InRange(bottom, Camera.ScreenSize.Y / 2f, top);
        Assert.True(top < CountersBottom(game), $"the egg's top at {top} is under the counters, which end at {CountersBottom(game)}");
    }

    [Theory]
    [InlineData(100, 0, 0)]
    [InlineData(1, 2, 2)]
    public void The_egg_flies_up_beside_the_height_sign_and_never_covers_it(int steps, int birds, int cracked)
    {
        using var game = new HeadlessGame(CharacterGame.Carrying(steps, birds, cracked)).Started();
        game.HoldUntil(() => game.Cracking());
        var sign = game.Level.DisplayBoard!.Transform.GetChild(0).Object;
        // Samples frame by frame because the egg could cross the sign on its way and still end up
        // clear of it.
        for (var t = 0f; t < 0.8f; t += game.Host.FrameTime)
        {
            var face = SignFace.OnCanvas(sign);
            var egg = EggOnCanvas(game.CharacterRole().Bir!);
            Assert.False(SignFace.Overlap(face, egg), $"at {t:0.00} s the egg {egg} covers the sign {face}");
            game.Host.Frame();
        }
    }

    /// <summary>The rectangle the upright egg covers on the canvas, its base at its position.</summary>
    static (Vector2 Min, Vector2 Max) EggOnCanvas(SceneObject egg)
    {
        // The world scale grows during the flight: at 2.5 the corners lie 0.525 to either side and
        // 1.3 up.
        var scale = egg.Transform.LossyScale.Y;
        // The width runs along the camera's right, so the rectangle faces the viewer from wherever
        // the camera stands on the spiral.
        var side = egg.World.MainCamera!.Transform.Right * (0.21f * scale);
        var up = new Vector3(0f, 0.52f * scale, 0f);
        var foot = egg.Transform.Position;
        var corners = new[] { foot - side, foot + side, foot + up - side, foot + up + side }.Select(c => OfferPlacement.OnCanvas(egg.World, c)).ToList();
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    [Fact]
    public void The_hatched_bird_stands_between_the_counters_and_the_hatching_card()
    {
        using var game = new HeadlessGame(CharacterGame.Carrying(1, cracked: 2)).Started();
        game.HoldUntil(() => game.CharacterRole().FractureLevel == Role.HatchStage);
        game.Until(() => game.Ui.BirdHatchingPanel.IsShown(), 3f);
        var bird = game.CharacterRole().BirdObj[0].Transform.GetChild(0);
        var feet = Screen(game, bird.Position).Y;
        var card = game.World.Find("Canvas/BirdHatchingPanel/Card")!;
        // Parts of the card may stick out above its own frame, so the highest edge among its
        // rectangles counts as the top.
        var cardTop = card.GetComponentsInChildren<UiRect>().Max(r => r.CanvasRect.Min.Y + r.CanvasRect.Size.Y);
        Assert.True(feet > cardTop, $"the bird's feet at {feet} are behind the card, whose top is at {cardTop}");
        // Leaves 60 canvas units above the feet for the bird's body.
        Assert.True(feet + 60f < CountersBottom(game), $"the bird at {feet} is under the counters");
    }

    [Fact]
    public void The_picked_up_egg_flies_up_in_view_under_the_pickup_title()
    {
        // Zero steps means no egg is carried, which is what makes the nest offer one to pick up.
        using var game = new HeadlessGame(CharacterGame.Carrying(0)).Started();
        game.HoldUntil(() => game.Ui.BirDeggTips.IsShown());
        game.Host.Wait(0.25f);
        var egg = game.Level.Object.GetComponentInChildren<Birdnest>(includeHidden: true)!.birdeggObj[0].Transform.Position;
        // The picked-up egg is measured at scale 2, so it is 1.04 tall here, not the 1.3 of the
        // cracking egg.
        var (bottom, top) = (Screen(game, egg).Y, Screen(game, egg + new Vector3(0f, 0.52f * 2f, 0f)).Y);
        // The title pops up from nothing, so its place is taken at full size.
        var title = game.Ui.BirDeggTips!.GetComponent<BirDeggTipsPanel>()!.Tips1!.GetComponent<UiRect>()!;
        // The pivot is the fraction of the height below the position: a title 100 high with pivot
        // 0.5 would end 50 below it.
        var titleBottom = title.Transform.Position.Y - title.Size.Y * title.Pivot.Y;
        Assert.InRange(bottom, Screen(game, game.Level.Player!.Transform.Position).Y, top);
        Assert.True(top < titleBottom, $"the egg's top at {top} is behind the title, from {titleBottom}");
    }

    /// <summary>
    /// Also fails a point that lies behind the camera or off to either side; the height is left to
    /// the callers, which hold it against their own limits.
    /// </summary>
    static Vector2 Screen(HeadlessGame game, Vector3 point)
    {
        var p = game.World.MainCamera!.WorldToScreen(point);
        Assert.True(p.Z > 0f, "behind the camera");
        Assert.InRange(p.X, 0f, Camera.ScreenSize.X);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The lowest of the counters along the top: the egg's own count, shown while an egg is carried.</summary>
    static float CountersBottom(HeadlessGame game) =>
        game.Ui.MainPanel!.GetComponent<MainPanel>()!.BirDegg!.GetComponent<UiRect>()!.CanvasRect.Min.Y;
}
