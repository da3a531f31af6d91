/*
 * Covers the level around the climber: the column rebuilt from a save, the boards that vanish, the
 * camera, the stands and the win at the top. A saved state picks the level and enough stamina,
 * ClimbTo or HoldUntil brings the climber to a height, and the scene is then inspected. An arrival
 * lays two steps, so step counts here are twice the number of arrivals. Timed checks wait slightly
 * longer than the movement or animation they follow, because values read earlier would be in
 * between.
 */
using System.Numerics;
using Pellmoor.Character;
using Pellmoor.Climb;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.Scene;
using Pellmoor.Screens;
using Pellmoor.State;

namespace Pellmoor.Tests.Climb;

public class LevelTests
{
    [Fact]
    public void The_column_of_an_unfinished_attempt_is_rebuilt_at_start_up()
    {
        using var game = new HeadlessGame(s =>
        {
            s.SetInt(PlayeData.ColumnObjNum, 30);
            s.SetFloat(PlayeData.Height, -400f);
        }).Frame();

        var level = game.Level;
        // The sign is taken out of the list so that the remaining children are the column pieces,
        // in order from the bottom.
        var pieces = level.ResetColumn!.Transform.Children.Select(c => c.Object).Where(o => o != level.ResetDisplayBoard).ToList();
        // A saved count of 30 gives 31 pieces, 0.4 apart, from 0 up to 12. The sign comes one
        // spacing higher, at 12.4, and reads the saved height plus that: -400 + 12.4 = -387.6.
        Assert.Equal(31, pieces.Count);
        for (var j = 0; j < pieces.Count; j++)
        {
            Assert.Equal(0.4f * j, pieces[j].Transform.LocalPosition.Y, 3);
            Assert.Equal(Vector3.One, pieces[j].Transform.LocalScale);
        }
        Assert.True(level.ResetDisplayBoard.IsShown());
        Assert.Equal(12.4f, level.ResetDisplayBoard!.Transform.LocalPosition.Y, 3);
        Assert.Equal("-387.6m", level.ResetDisplayBoard.GetComponent<DisplayBoard>()!.TextMesh!.Text);
    }

    [Fact]
    public void Without_a_saved_attempt_no_column_is_rebuilt()
    {
        using var game = new HeadlessGame().Frame();
        Assert.Single(game.Level.ResetColumn!.Transform.Children);
        Assert.False(game.Level.ResetDisplayBoard.IsShown());
    }

    [Fact]
    public void On_level_one_no_board_disappears()
    {
        using var game = new HeadlessGame(s => s.SetInt(PlayeData.StaminaLevel, 5)).Started();
        game.ClimbTo(40);
        // Long enough for several boards to go if disappearing were active on this level.
        game.Host.Wait(20f);
        Assert.Equal(game.Data.MovePos.Count, game.Data.Board.Count);
        Assert.Equal(0, game.Level.DisappearNum);
    }

    [Fact]
    public void From_level_two_the_oldest_board_goes_once_twenty_are_laid()
    {
        using var game = new HeadlessGame(HeadlessGame.Saved(2, stamina: 5)).Started();
        game.ClimbTo(18);
        // Eighteen steps are still below the limit of twenty, so the wait must cost nothing.
        game.Host.Wait(5f);
        Assert.Equal(0, game.Level.DisappearNum);

        game.ClimbTo(20);
        // The table is indexed from 0, so entry 1 belongs to level 2.
        var speed = Tuning.DisappearNum[1];
        // The first board goes as soon as twenty are laid, the next after one interval and the
        // third after two, which makes three.
        game.Host.Wait(2f * speed + 0.1f);
        Assert.Equal(3, game.Level.DisappearNum);
        Assert.Equal(speed, game.Level.DisappearSpeed);
        var oldest = game.Data.MovePos[0].Transform.Parent!.GetChild(1).Object;
        Assert.DoesNotContain(oldest, game.Data.Board);
        // The board stays where it was, fading out; the tip about disappearing boards came up once.
        Assert.True(oldest.IsShown());
        Assert.True(oldest.GetComponent<Board>()!._mat!.Color.A < 1f);
        Assert.True(game.Ui.GuidePanel.IsShown());
        Assert.Equal(1, game.Level.DisappearGuide);
    }

    [Fact]
    public void Reaching_the_top_wins_and_the_character_walks_onto_the_end_point()
    {
        using var game = new HeadlessGame(s => s.SetInt(PlayeData.StaminaLevel, 20)).Started();
        var plan = PlanManager.Instance!;
        // The capture comes at step 160 or soon after, so nothing may have been taken when the
        // climb gets there.
        game.ClimbTo(160);
        Assert.Null(plan.screenShot);

        game.HoldUntil(() => plan.screenShot != null || game.Data.IsWin);
        Assert.False(game.Data.IsWin);
        Assert.True(game.Climber.MoveIndexNum >= 160);
        // One capture per attempt.
        plan.screenShot = null;

        // The target lies beyond the top, so the climb ends by winning. The top is 124 arrivals
        // away, and at two steps each that makes 248.
        game.ClimbTo(300);
        Assert.True(game.Data.IsWin);
        Assert.Null(plan.screenShot);
        Assert.InRange(game.Climber.MoveIndexNum, 247, 248);
        Assert.True(game.Ui.WinPanel.IsShown());
        Assert.False(game.Ui.MainPanel.IsShown());
        Assert.True(game.Climber.WinEffect.IsShown());
        Assert.Contains(PlayerManger.WonLine, game.Host.Log.Lines);

        // Noted before the final walk: on this level the camera has to stay where it is while the
        // character goes to the end point.
        var camera = CameraFollow._instance!.Transform.Position;
        game.Host.Wait(1.1f);
        var root = game.Level.Player!.Transform;
        Assert.True(Vector3.Distance(game.Level.EndPos!.Transform.Position, root.Position) < 0.01f);
        Assert.Equal(new Vector3(1.5f), root.LocalScale);
        Assert.Equal(4, game.Climber.animator!.GetInteger("State"));
        Assert.Equal(camera, CameraFollow._instance.Transform.Position);
    }

    [Fact]
    public void The_camera_follows_the_characters_height_at_the_levels_depth()
    {
        using var game = new HeadlessGame().Started();
        var follow = CameraFollow._instance!;
        Assert.Equal(-22f, follow.PlayerZ);
        game.Host.Press(game.Scene);
        for (var i = 0; i < 120; i++)
        {
            game.Host.Frame();
            var camera = follow.Transform.Position;
            // Compared in the same frame as the movement, so the camera must be placed after the
            // climber; one frame late, it would lag behind during a climb.
            Assert.Equal(game.Level.Player!.Transform.Position.Y + follow.distanceUp, camera.Y, 4);
            Assert.Equal(-22f, camera.Z);
            Assert.Equal(Tuning.CameraX, camera.X);
        }
        game.Host.Release();
    }

    [Fact]
    public void On_level_ten_the_win_screen_waits_for_the_final_walk_into_the_closing_scenery()
    {
        // Nine wins have raised the height by 900 from the first -500.
        using var game = new HeadlessGame(HeadlessGame.Saved(10, stamina: 80, more: s => s.SetFloat(PlayeData.Height, 400f))).Started();
        var follow = CameraFollow._instance!;
        // At 0.4 a step, 150 steps add 60 to the saved 400, which puts the height near 460.
        game.ClimbTo(150);
        Assert.InRange(game.Data.Height, 450f, 470f);
        game.Host.Wait(1.1f);
        // The scenery stands 22 in front of the camera's depth, here at 50 and 72 and after the
        // win at 109 and 131, so the two must move together.
        Assert.Equal(50f, follow.PlayerZ, 3);
        Assert.Equal(72f, game.Level.Level_10_Move!.Transform.LocalPosition.Z, 3);

        game.ClimbTo(300);
        Assert.True(game.Data.IsWin, $"fail {game.Data.Isfail} type {game.Climber.FailType} at {game.Climber.MoveIndexNum} of {game.Data.MovePos.Count} C {game.Climber.CurrentUrance}/{game.Climber.EnduranceNum} standing {game.Data.Board.Count}");
        // The win is already recorded, but the screen waits for the walk, so IsWin alone does not
        // mean that the panel is up.
        Assert.False(game.Ui.WinPanel.IsShown());

        game.Until(() => game.Ui.WinPanel.IsShown(), 5f);
        Assert.False(game.Ui.MainPanel.IsShown());
        Assert.Equal(109f, follow.PlayerZ, 3);
        Assert.Equal(131f, game.Level.Level_10_Move.Transform.LocalPosition.Z, 3);
        var root = game.Level.Player!.Transform;
        Assert.True(Vector3.Distance(game.Level.EndPos!.Transform.Position, root.Position) < 0.01f);
        Assert.Equal(4, game.Climber.animator!.GetInteger("State"));
        // The camera followed the walk at the new depth.
        Assert.Equal(root.Position.Y + follow.distanceUp, follow.Transform.Position.Y, 3);
        Assert.Equal(109f, follow.Transform.Position.Z, 3);

        // The climber celebrates in sight, above the win card, as it does at the top of every other level.
        var camera = game.World.MainCamera!;
        // Takes the highest top edge among the card and the rectangles inside it, so parts that
        // stick out above the card count too.
        var card = game.World.Find("Canvas/WinPanel/Card")!.GetComponentsInChildren<UiRect>().Max(r => r.CanvasRect.Min.Y + r.CanvasRect.Size.Y);
        var height = new Vector3(0f, 1.6f * root.LossyScale.Y, 0f);
        // Feet and head are both projected to the screen; if both lie above the card and inside
        // the margins, the figure between them is in view.
        foreach (var point in new[] { root.Position, root.Position + height })
        {
            var seen = camera.WorldToScreen(point);
            Assert.InRange(seen.X, 40f, Camera.ScreenSize.X - 40f);
            Assert.InRange(seen.Y, card, Camera.ScreenSize.Y);
        }
    }

    [Fact]
    public void A_mystery_box_stand_draws_its_content_opens_its_lid_and_fills_in_the_offer()
    {
        // On layout 1 the fourth stand holds the box.
        using var game = new HeadlessGame(HeadlessGame.Saved(stamina: 20)).Started();
        var offer = game.Ui.ProPBut!;
        var button = offer.GetComponent<ProPBut>()!;
        // && binds before ||, so this stops at a shown offer of type 5, or at the win if no such
        // offer came up.
        game.HoldUntil(() => offer.IsShown() && button.Type == 5 || game.Data.IsWin);
        game.Until(() => game.Ready, 5f);
        // The lid takes 0.2 s to open.
        game.Host.Wait(0.25f);
        var stand = game.World.FindAll<DisplayStand>().Single(s => s.Type == 5);

        Assert.True(offer.IsShown());
        Assert.True(stand.Isdisplay);
        Assert.InRange(stand.BoxType, 0, 4);
        Assert.Equal(stand.BoxType, button.BoxType);
        // The list of stand models starts at 0 and the types at 1, so type 5 is found at index 4.
        Assert.Same(stand.PropObj[4], button.PropObj);
        Assert.Same(stand.BoxPropEffect, button.BoxPropEffect);
        Assert.True(stand.BoxPropObj[stand.BoxType].IsShown());
        Assert.True(stand.BoxEffect.IsShown());
        Assert.Equal(-90f, stand.Boxlid!.Transform.LocalEuler.X, 2);
        Assert.Equal(1, AudioManager._instance!.OpenBoxAudio!.Plays);
        // The offer hangs over the stand on the screen (moved clear of the climber and the buttons), and the drawn content spins.
        Assert.Equal(OfferPlacement.Clear(stand.GetUIPosByScreen(stand.Object), OfferButtons.Radius, offer), new System.Numerics.Vector2(offer.Transform.Position.X, offer.Transform.Position.Y));
        var spin = stand.BoxPropObj[stand.BoxType].Transform.LocalEuler.Y;
        game.Host.Wait(0.1f);
        Assert.NotEqual(spin, stand.BoxPropObj[stand.BoxType].Transform.LocalEuler.Y);

        // Climbing on past the stand must clear away both the offer and the drawn content, or they
        // would hang in view behind the climber.
        game.HoldUntil(() => !stand.Isdisplay || game.Data.IsWin);
        Assert.False(offer.IsShown());
        Assert.False(stand.BoxPropObj[stand.BoxType].IsShown());
        Assert.False(stand.BoxPropEffect.IsShown());
    }
}
