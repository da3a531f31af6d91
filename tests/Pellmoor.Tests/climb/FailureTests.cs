/*
 * Follows a failed attempt through the three ways on from it: the fail screen, a revival on the
 * old boards, and a retry that keeps the column. Falls are brought about on level 2 by climbing
 * past twenty steps and then standing still until the boards run out, while the retry tests climb
 * until the attempt fails. A retry is followed through IsResetStart, which is true while the old
 * boards drop and false once the new level takes over. References to the old column and its sign
 * are taken before the retry, because Data.ColumnPos then points to the new level's column.
 */
using Pellmoor.Character;
using Pellmoor.Climb;
using Pellmoor.Platform.Physics;
using Pellmoor.Platform.Scene;
using Pellmoor.Scene;
using Pellmoor.State;

namespace Pellmoor.Tests.Climb;

public class FailureTests
{
    /// <summary>Level 2 loses boards; the stamina lets a long climb go on without collapsing.</summary>
    static HeadlessGame LevelTwo() => new HeadlessGame(HeadlessGame.Saved(2, stamina: 20)).Started();

    /// <summary>Stops climbing and waits until the disappearing boards have made the character fall.</summary>
    static float StandUntilTheFall(HeadlessGame game)
    {
        // The fall counts from the moment when both the failure type and the animation state are
        // set, so the returned time is the start of the drop. Boards go one at a time, hence the
        // long limit.
        game.Until(() => game.Climber.FailType == 1 && game.Climber.animator!.GetInteger("State") == 10, 400f);
        return game.Now;
    }

    [Fact]
    public void A_fall_shows_the_fail_screen_one_second_after_the_model_starts_to_drop()
    {
        using var game = LevelTwo();
        // Boards start to go once twenty steps are laid, so 24 is enough to set off the fall.
        game.ClimbTo(24);
        var fell = StandUntilTheFall(game);
        var model = game.Climber.Player!;
        var dropFrom = model.Transform.Position.Y;
        // The attempt counts as failed at once; only the screen waits for the drop.
        Assert.True(game.Data.Isfail);
        Assert.False(game.Ui.FailPanel.IsShown());
        // A body that is no longer kinematic is moved by physics, which is what makes the model
        // drop; the revival has to turn this back.
        Assert.False(model.GetComponent<Body>()!.IsKinematic);

        game.Until(() => game.Ui.FailPanel.IsShown(), 3f);

        // The range around one second leaves room for whole frames on either side.
        Assert.InRange(game.Now - fell, 0.98f, 1.05f);
        Assert.False(game.Ui.MainPanel.IsShown());
        Assert.True(model.Transform.Position.Y < dropFrom - 1f);
        Assert.Equal(game.Data.MovePos.Count, game.World.Services.Store.GetInt(PlayeData.ColumnObjNum));
    }

    [Fact]
    public void A_revival_after_a_hundred_boards_brings_back_the_last_twenty()
    {
        using var game = LevelTwo();
        game.ClimbTo(100);
        Assert.Equal(100, game.Data.MovePos.Count);
        StandUntilTheFall(game);
        game.Until(() => game.Ui.FailPanel.IsShown(), 3f);

        // The event is sent directly, without the button and the video, so this test covers the
        // restoring alone.
        Quillfen.EventUtil.SendMessage(Quillfen.EventEnum.FailResurrection);
        game.Host.Frame();

        for (var i = 0; i < 100; i++)
        {
            // The entry in MovePos is one child of a step and the board is its sibling at index 1.
            // With 100 steps laid, indices 80 to 99 must show a board and 0 to 79 must not.
            var board = game.Data.MovePos[i].Transform.Parent!.GetChild(1).Object;
            Assert.Equal(i >= 80, board.IsShown());
        }
        // Distinct and Order reduce the check to which steps have a standing board, not how often
        // or in what order they are listed.
        Assert.Equal(Enumerable.Range(80, 20), game.Data.Board.Select(b => b.GetComponent<Board>()!.indexName).Distinct().Order());
        // Boards that had begun to fade must be opaque again, or the revived climber would stand
        // on half-vanished ones.
        Assert.All(game.Data.Board, b => Assert.Equal(1f, b.GetComponent<Board>()!._mat!.Color.A));

        var pm = game.Climber;
        Assert.False(game.Data.Isfail);
        Assert.True(game.Data.IsResurrection);
        Assert.False(game.Ui.FailPanel.IsShown());
        Assert.True(game.Ui.MainPanel.IsShown());
        Assert.Equal(0f, pm.CurrentUrance);
        Assert.True(pm.Player!.GetComponent<Body>()!.IsKinematic);
        Assert.Equal(System.Numerics.Vector3.Zero, pm.Player.Transform.LocalPosition);
        // The boards wait for the revived climber's first step.
        Assert.True(game.Level.IsHeldBy(LevelManger.Hold.Revival));
        Assert.Contains(PlayerManger.RevivedLine, game.Host.Log.Lines);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    public void A_revived_climber_keeps_its_boards_until_its_first_step_and_then_loses_them_one_at_a_time(float paidAfter)
    {
        using var game = LevelTwo();
        game.ClimbTo(40);
        StandUntilTheFall(game);
        game.Until(() => game.Ui.FailPanel.IsShown(), 3f);
        // Paid at once, a disappearing begun before the fall is still waiting for its next board.
        game.Host.Wait(paidAfter);
        game.Click("Canvas/FailPanel/Card/Resurrection");
        game.AnswerVideo(watched: true);
        game.Host.Frame();
        var restored = game.Data.Board.Count;

        // Twenty seconds without a step would cost boards on level 2 if the hold were not in
        // force, so an unchanged count shows that it is.
        game.Host.Wait(20f);
        Assert.Equal(restored, game.Data.Board.Count);
        Assert.False(game.Data.Isfail);

        game.Tap();
        game.Until(() => game.Ready, 10f);
        // Counted after the first step, so the boards that step laid are included and the losses
        // are measured from there.
        var standing = game.Data.Board.Count;
        var interval = game.Level.DisappearSpeed;
        // Four intervals should cost about four boards, give or take one for where in the interval
        // the count starts. Two disappearings running side by side would cost about eight and fall
        // outside the range.
        game.Host.Wait(4 * interval + 0.1f);
        Assert.InRange(standing - game.Data.Board.Count, 3, 5);
        Assert.False(game.Data.Isfail);
    }

    [Fact]
    public void A_retry_drops_the_boards_and_the_next_attempt_keeps_the_column_built_so_far()
    {
        using var game = new HeadlessGame(HeadlessGame.Saved()).Started();
        game.ArrivalsUntil(() => game.Data.Isfail);
        var column = game.Data.ColumnPos!;
        var pieces = column.Transform.ChildCount;
        var boards = game.Data.Board.Select(b => b.GetComponent<Board>()!).ToList();
        // The turns are noted before the retry, since the drop changes them and the check below
        // needs the difference.
        var yaw = boards.Select(b => b.Transform.LocalEuler.Y).ToList();

        game.Host.Click(game.World.FindByName("Tryagain")!);
        game.Until(() => game.Data.IsResetStart, 5f);
        // The boards need this time to finish tipping over; checked sooner, they would still be on
        // their way to -90 degrees.
        game.Host.Wait(0.5f);
        for (var i = 0; i < boards.Count; i++)
        {
            var board = boards[i];
            Assert.True(board.IsDeath);
            Assert.Equal(-90f, board.Transform.LocalEuler.Z, 2);
            Assert.InRange(MathF.Abs(Delta(board.Transform.LocalEuler.Y, yaw[i])), 20f, 49f);
            Assert.Equal(new System.Numerics.Vector3(0, -15f, 0), board.Rig!.Velocity);
        }

        game.Until(() => !game.Data.IsResetStart, 3f);
        // The new level takes the column in before its first frame.
        game.Host.Frame();
        var level = game.Level;
        // The old column is moved as a whole under the new level's ResetColumn with its pieces
        // intact. Its sign stops updating, and Data.ColumnPos now names a different, fresh column.
        Assert.Same(level.ResetColumn!.Transform, column.Transform.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, column.Transform.LocalPosition);
        Assert.Equal(pieces, column.Transform.ChildCount);
        Assert.False(column.Transform.GetChild(0).Object.GetComponent<DisplayBoard>()!.IsUpData);
        Assert.Same(level.ColumnPos, game.Data.ColumnPos);
        Assert.Empty(game.Data.MovePos);
        Assert.False(game.Data.Isfail);
    }

    [Fact]
    public void After_a_retry_the_kept_columns_sign_marks_the_old_top_until_the_new_climb_passes_it()
    {
        using var game = new HeadlessGame(HeadlessGame.Saved()).WithoutRewardPopups().Started();
        game.ArrivalsUntil(() => game.Data.Isfail);
        // The first child of the column carries the DisplayBoard, and the first child of that is
        // the visible sign.
        var frozen = game.Data.ColumnPos!.Transform.GetChild(0).Object;
        var sign = frozen.Transform.GetChild(0).Object;
        var top = game.Data.MovePos.Count;
        game.Host.Click(game.World.FindByName("Tryagain")!);
        game.Until(() => game.Data.IsResetStart, 5f);
        game.Until(() => !game.Data.IsResetStart, 3f);
        game.Host.Frame();
        Assert.True(sign.ActiveInHierarchy, "the sign of the kept column shows the height reached");

        // The retry offers the gift bag; closing it would open today's sign-in, which this world leaves out.
        game.Click("Canvas/GiftBagTipsPanel/Card/CloseBut");
        game.StartRun();
        game.Frame();
        game.ClimbTo(top / 2);
        Assert.True(sign.ActiveInHierarchy, "still above the new climb");
        // Two steps beyond the old top, the climb has passed the kept sign, which must then give
        // way to the live one.
        game.ClimbTo(top + 2);
        game.Host.Wait(0.5f);
        Assert.False(sign.ActiveInHierarchy, "passed, it would stand stale in the new column");
        Assert.True(game.Level.DisplayBoard!.Transform.GetChild(0).Object.ActiveInHierarchy, "the live sign goes on showing");
    }

    [Fact]
    public void Climbing_up_to_the_kept_columns_top_its_sign_never_covers_the_live_sign_or_the_water_offer()
    {
        using var game = new HeadlessGame(HeadlessGame.Saved()).WithoutRewardPopups().Started();
        game.ArrivalsUntil(() => game.Data.Isfail);
        var sign = game.Data.ColumnPos!.Transform.GetChild(0).Object.Transform.GetChild(0).Object;
        var top = game.Data.MovePos.Count;
        game.Host.Click(game.World.FindByName("Tryagain")!);
        game.Until(() => game.Data.IsResetStart, 5f);
        game.Until(() => !game.Data.IsResetStart, 3f);
        game.Click("Canvas/GiftBagTipsPanel/Card/CloseBut");
        game.StartRun();
        game.Frame();
        // The offer is switched on by hand so that it is on screen during the climb and can be
        // tested for overlap at each height.
        game.Ui.BarrelProPBut!.SetActive(true);
        var liveSign = game.Level.DisplayBoard!.Transform.GetChild(0).Object;

        var shownAt = new List<int>();
        // Climbs one tap at a time up to the old top and looks at the screen after each. The live
        // sign is checked against the offers each time, the kept sign in those rounds where it
        // shows.
        while (game.Data.MovePos.Count < top && !game.Data.Isfail)
        {
            // An egg picked up on the way covers the screen for a moment.
            game.Until(() => game.Host.ScenePoint() != null, 10f);
            game.Tap();
            game.Until(() => game.Ready || game.Data.Isfail, 10f);
            game.Host.Wait(0.4f);
            Assert.False(OfferPlacement.ShownOffers().Any(offer => SignFace.Overlap(SignFace.OnCanvas(liveSign), offer)), $"the water offer covers the live sign {game.Data.MovePos.Count} steps up");
            if (!sign.ActiveInHierarchy) continue;
            shownAt.Add(game.Data.MovePos.Count);
            var face = SignFace.OnCanvas(sign);
            Assert.False(SignFace.Overlap(face, SignFace.OnCanvas(liveSign)), $"the signs overlap {top - game.Data.MovePos.Count} steps below the old top");
            Assert.DoesNotContain(OfferPlacement.ShownOffers(), offer => SignFace.Overlap(face, offer));
        }
        Assert.True(game.Ui.BarrelProPBut.IsShown());
        // The kept sign must have shown in the lower half of the climb; otherwise the overlap
        // checks could pass by never running.
        Assert.Contains(shownAt, n => n < top / 2);
        Assert.False(sign.ActiveInHierarchy, "a step below the old top its sign would cover the live one");
    }

    /// <summary>
    /// Signed difference of two angles in degrees, from -180 up to but not including 180. Adding
    /// 540 keeps the second remainder positive, since % keeps the sign in C#: 10 and 350 give -340,
    /// then 200, then 20.
    /// </summary>
    static float Delta(float a, float b) => ((a - b) % 360f + 540f) % 360f - 180f;
}
