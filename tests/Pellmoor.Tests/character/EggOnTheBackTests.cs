/*
 * Checks what the climber's Role shows and does outside hatching: the egg's crack stage, the crack
 * sequence, box clothes, the upgrade pose and collisions. The steps left decide the stage, while
 * the saved fracture level records which cracks have played; a sequence starts when the stage is
 * one above that record. Tests change the saved state through SetSteps or PlayeData and then run
 * frames, since the character picks up such changes on a frame and not at the call.
 */
using Pellmoor.Character;
using Pellmoor.Platform.Physics;
using Pellmoor.Platform.Scene;
using Pellmoor.Scene;
using Pellmoor.State;

namespace Pellmoor.Tests.Character;

public class EggOnTheBackTests
{
    /// <summary>Each bird's egg cracks first at 66 % of its steps and again at 33 %, whatever its length.</summary>
    [Theory]
    [InlineData(0, 100, 0)]
    [InlineData(0, 99, 1)]
    [InlineData(0, 50, 1)]
    [InlineData(0, 49, 2)]
    [InlineData(0, 1, 2)]
    [InlineData(1, 199, 0)]
    [InlineData(1, 198, 1)]
    [InlineData(1, 100, 1)]
    [InlineData(1, 99, 2)]
    [InlineData(2, 331, 0)]
    [InlineData(2, 330, 1)]
    [InlineData(2, 166, 1)]
    [InlineData(2, 165, 2)]
    [InlineData(0, 0, Role.NoEgg)]
    public void The_egg_shows_the_stage_of_its_steps_left(int birds, int steps, int stage)
    {
        // The crack of that stage counts as played, so no sequence takes the egg away.
        using var game = new HeadlessGame(CharacterGame.Carrying(steps, birds, cracked: Math.Max(0, Math.Min(stage, 2)))).Started();
        // The thresholds belong to the later stage. Of 150 steps, 66 % is 99, so 99 is already
        // stage 1; 33 % is 49.5, so 50 is still stage 1 and 49 is stage 2. Of 500 they are 330 and
        // 165.
        Assert.Equal(stage, game.ShownStage());
        Assert.False(game.Cracking());
        // MoveNum is the full length of the egg that belongs to this number of birds, and it is
        // set even when no egg is carried.
        Assert.Equal(birds switch { 0 => 150f, 1 => 300f, _ => 500f }, game.CharacterRole().MoveNum);
    }

    [Fact]
    public void Each_crack_plays_once_as_the_steps_run_down_and_the_egg_goes_back_on_the_back()
    {
        using var game = new HeadlessGame(CharacterGame.Carrying(100)).Started();
        Assert.Equal(0, game.ShownStage());
        // Birdegg is indexed by stage, so this is the egg with one crack. It is fetched before the
        // sequence, which takes it out of its slot.
        var egg = game.CharacterRole().Birdegg[1].Transform.GetChild(0).Object;

        game.SetSteps(99);
        game.Host.Frame();
        Assert.True(game.Cracking());
        // The crack is recorded as soon as its sequence starts, not when it ends.
        Assert.Equal(1, PlayeData.GetFractureLevel());
        // The egg leaves the back and has no parent while it flies, and the climb is suspended
        // meanwhile.
        Assert.Null(egg.Transform.Parent);
        Assert.True(game.Level.IsSuspend);
        Assert.True(game.Data.IsBirdPropMove);

        game.Host.Wait(0.75f);
        Assert.Contains("play " + Clips.EggCrack, game.Host.Audio.Events);
        Assert.True(game.CharacterRole().Effect.IsShown());
        // Together with the 0.75 s above this makes 2.35 s, enough for the whole sequence to end.
        game.Host.Wait(1f + 0.5f + 0.1f);
        Assert.False(game.Cracking());
        // The same object must return to its slot at scale 1; otherwise the growth of the flight
        // would stay on the back.
        Assert.Same(game.CharacterRole().Birdegg[1].Transform, egg.Transform.Parent);
        Assert.Equal(1f, egg.Transform.LocalScale.X, 3);
        Assert.False(game.Data.IsBirdPropMove);
        Assert.True(game.Level.IsStart);

        // The last step count of stage 1, so several frames pass without a crack before 49 starts
        // the second.
        game.SetSteps(50);
        game.Host.Frames(3);
        Assert.False(game.Cracking());
        game.SetSteps(49);
        game.Host.Frame();
        Assert.Equal(2, game.ShownStage());
        Assert.True(game.Cracking());
        Assert.Equal(2, PlayeData.GetFractureLevel());
    }

    [Fact]
    public void A_crack_already_played_does_not_play_again_after_a_level_load()
    {
        // The first crack has played while the level was loading.
        using var game = new HeadlessGame(CharacterGame.Carrying(99)).Started();
        Assert.Equal(1, PlayeData.GetFractureLevel());
        // Outlasts the sequence, so the check after the load can only catch a new one.
        game.Host.Wait(2.5f);
        Assert.False(game.Cracking());
        GameManger._instance!.LoadLevel();
        game.Host.Frames(2);
        Assert.Equal(1, game.ShownStage());
        Assert.False(game.Cracking());
        Assert.Equal(1, PlayeData.GetFractureLevel());
    }

    [Fact]
    public void A_stage_reached_without_the_one_before_shows_without_its_sequence()
    {
        // 40 of 150 steps is stage 2 while no crack is recorded. The stage is two ahead of the
        // record, not one, so nothing plays and the record stays 0.
        using var game = new HeadlessGame(CharacterGame.Carrying(40)).Started();
        Assert.Equal(2, game.ShownStage());
        Assert.False(game.Cracking());
        Assert.Equal(0, PlayeData.GetFractureLevel());
    }

    [Fact]
    public void A_box_jacket_shows_the_frame_after_its_event_and_still_after_a_level_load()
    {
        using var game = new HeadlessGame(HeadlessGame.Saved()).Started();
        var jacket = game.CharacterRole().BoxProp[0];
        Assert.False(jacket.ActiveSelf);
        PlayeData.SetPropJacket(1);
        // The event only announces the change; the saved flag set before it tells which garment to
        // show, and the character puts it on in the next frame.
        Quillfen.EventUtil.SendMessage(Quillfen.EventEnum.UPClothes);
        Assert.False(jacket.ActiveSelf);
        game.Host.Frame();
        Assert.True(jacket.ActiveSelf);
        Assert.False(game.CharacterRole().BoxProp[1].ActiveSelf);
        GameManger._instance!.LoadLevel();
        game.Host.Frame();
        // Looks the character up again after the load, where no event was sent: the jacket must
        // come from the saved flag.
        Assert.True(game.CharacterRole().BoxProp[0].ActiveSelf);
    }

    [Fact]
    public void The_end_of_an_upgrade_pose_sets_the_character_back_to_rest_and_stops_the_glow()
    {
        using var game = new HeadlessGame(HeadlessGame.Saved());
        game.Loaded();
        var pm = game.Climber;
        pm.SetAni(8);
        pm.SetUpEffect(2);
        Assert.True(pm.UpEffect_2!.IsPlaying);
        // Pose and glow have to end by themselves within this time, with no call that stops them.
        game.Host.Wait(1.1f);
        Assert.Equal(0, pm.animator!.GetInteger("State"));
        Assert.False(pm.UpEffect_2.IsPlaying);
    }

    [Theory]
    [InlineData(11, 11)]
    [InlineData(3, 0)]
    public void A_collision_with_layer_eleven_plays_state_eleven_and_any_other_only_logs(int layer, int state)
    {
        using var game = new HeadlessGame(HeadlessGame.Saved());
        game.Loaded();
        var wall = game.World.CreateObject("Wall");
        wall.Layer = layer;
        wall.AddComponent<Body>().IsKinematic = false;
        // Without gravity the wall stays where it is put, around the player, until the collision
        // is reported.
        wall.GetComponent<Body>()!.UseGravity = false;
        var box = wall.AddComponent<BoxCollider>();
        wall.Transform.Position = game.Climber.Player!.Transform.Position + new System.Numerics.Vector3(0, 0.5f, 0);
        box.Size = new System.Numerics.Vector3(3f);
        game.Host.Frames(3);
        Assert.Equal(state, game.Climber.animator!.GetInteger("State"));
        // The log line is expected for both layers; only layer 11 also changes the animator's
        // state.
        Assert.Contains(Role.TouchedLine + layer.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Host.Log.Lines);
    }
}
