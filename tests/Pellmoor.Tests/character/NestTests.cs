/*
 * Covers the nest on the tower: which egg it offers, how a pickup becomes a step count, and when
 * nest and stands appear and vanish with their boards. The number of birds owned selects the egg,
 * its material and its length. A pickup runs in order: the tips panel opens, the egg is attached
 * to the climber's back, the count starts, the egg object hides and the carried egg takes over.
 * The tests wait for these changes of state one after another.
 */
using System.Numerics;
using Pellmoor.Character;
using Pellmoor.Climb;
using Pellmoor.Platform.Physics;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Scene;
using Pellmoor.Screens;
using Pellmoor.State;

namespace Pellmoor.Tests.Character;

public class NestTests
{
    /// <summary>
    /// Hidden objects are included because the nest must also be found when it offers nothing.
    /// </summary>
    static Birdnest Nest(HeadlessGame game) => game.Level.Object.GetComponentInChildren<Birdnest>(includeHidden: true)!;

    [Theory]
    [InlineData(0, "蛋")]
    [InlineData(1, "蛋1")]
    [InlineData(2, "蛋2")]
    public void The_nest_offers_the_next_birds_egg_in_its_material(int birds, string material)
    {
        using var game = new HeadlessGame(CharacterGame.Carrying(0, birds)).Started();
        var nest = Nest(game);
        Assert.True(nest.BirdnestObj.IsShown());
        // Exactly one egg may show, the one whose index equals the birds owned: with 1 bird the
        // pattern is no, yes, no.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == birds), nest.birdeggObj.Select(e => e.IsShown()));
        var egg = nest.birdeggObj[birds].GetComponent<BirDeggCollider>()!;
        Assert.Equal(material, egg.MaterPath);
        // The egg must use the shared material itself and not an equal copy.
        Assert.Same(game.World.Materials.Load("Pellmoor/Material/" + material), egg.GetComponent<MeshRenderer>()!.Material);
        Assert.NotNull(egg.Mater);
    }

    /// <summary>
    /// Either condition alone is enough: three birds with no egg carried, or no birds with 120
    /// steps still to go.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(0, 120)]
    public void No_egg_is_offered_once_all_birds_are_owned_or_while_one_is_carried(int birds, int carried)
    {
        using var game = new HeadlessGame(CharacterGame.Carrying(carried, birds, cracked: 0)).Started();
        var nest = Nest(game);
        Assert.False(nest.BirdnestObj.IsShown());
        Assert.DoesNotContain(nest.birdeggObj, e => e.IsShown());
    }

    [Theory]
    [InlineData(SystemLanguage.English, 0, "WILL CRACK  AFTER 150STEPS ")]
    [InlineData(SystemLanguage.ChineseSimplified, 0, "150 步后会破裂")]
    [InlineData(SystemLanguage.English, 1, "WILL CRACK  AFTER 300STEPS ")]
    [InlineData(SystemLanguage.Chinese, 2, "500 步后会破裂")]
    public void Picking_the_egg_up_announces_its_steps_and_starts_the_count_as_it_flies_to_the_back(SystemLanguage language, int birds, string line)
    {
        using var game = new HeadlessGame(CharacterGame.Carrying(0, birds)).Started();
        game.Host.Language.Language = language;
        var egg = Nest(game).birdeggObj[birds];
        var tips = game.Ui.BirDeggTips!;
        // The tips panel opening marks the touch; the egg has not yet left for the back.
        game.HoldUntil(() => tips.ActiveSelf);
        var panel = tips.GetComponent<BirDeggTipsPanel>()!;
        Assert.Equal(line, panel.Tips2Text!.Content);
        Assert.True(game.Data.IsBirdPropMove);
        Assert.Contains("play " + Clips.EggPickup, game.Host.Audio.Events);
        // The count waits for the flight to the back.
        Assert.Equal(0, PlayeData.GetBirDegg());
        // Being attached to the spot on the back marks the start of the flight, and the count is
        // expected one frame later.
        game.Until(() => egg.Transform.Parent?.Object == game.Climber.birdEggPos, 2f);
        var flightStarted = game.Now;
        game.Host.Frame();
        Assert.Equal(EggSteps.For(birds), PlayeData.GetBirDegg());
        Assert.True(MainPanel._instance!.BirDegg.IsShown());

        // On arrival the egg from the nest is hidden, and the character shows its own uncracked
        // egg instead.
        game.Until(() => !egg.ActiveSelf, 2f);
        game.Host.Frame();
        Assert.False(game.Data.IsBirdPropMove);
        Assert.Equal(0, game.ShownStage());
        game.Until(() => !tips.ActiveSelf, 4f);
        // The panel outlives the flight: it closes about 2.5 s after the flight began, and the
        // climb is running again by then.
        Assert.InRange(game.Now - flightStarted, 2.4f, 2.7f);
        Assert.True(game.Level.IsStart);
    }

    [Fact]
    public void A_second_touch_during_the_flight_does_nothing_and_a_counting_egg_keeps_its_count()
    {
        using var game = new HeadlessGame(CharacterGame.Carrying(0)).Started();
        var egg = Nest(game).birdeggObj[0];
        game.HoldUntil(() => game.Ui.BirDeggTips!.ActiveSelf);
        var sounds = game.Host.Audio.Events.Count(e => e == "play " + Clips.EggPickup);
        // The collider is switched off at the first touch, so the climber standing in it cannot
        // pick the egg up twice.
        Assert.False(egg.GetComponent<BoxCollider>()!.Enabled);
        game.Host.Frames(5);
        Assert.Equal(sounds, game.Host.Audio.Events.Count(e => e == "play " + Clips.EggPickup));

        // Puts in a count before the flight would start its own. The flight must leave 77 alone
        // and not replace it with 150.
        PlayeData.SetBirDegg(77);
        game.Until(() => !egg.ActiveSelf, 3f);
        Assert.Equal(77, PlayeData.GetBirDegg());
    }

    [Fact]
    public void The_nest_and_a_stand_go_with_the_boards_they_sit_on()
    {
        using var game = new HeadlessGame(CharacterGame.Carrying(0, more: s =>
        {
            s.SetInt(PlayeData.Level, 2);
            s.SetInt(PlayeData.StaminaLevel, 20);
        })).Started();
        var nest = Nest(game);
        var nestBoard = LevelLayouts.NestBoard(2);
        var stand = game.Level.Object.GetComponentsInChildren<DisplayStand>().MinBy(s => s.Transform.Position.Y)!;
        // The stand does not name its board, so the nearest board position is taken. Only boards
        // below the nest are searched, since this is the lowest stand.
        var standBoard = Enumerable.Range(0, nestBoard).MinBy(i => Vector3.Distance(stand.Transform.LocalPosition, Spiral.OnBoard(i, Spiral.OuterRadius)));
        game.ClimbTo(nestBoard + 30);
        Assert.True(nest.BirdnestObj.IsShown());
        Assert.True(stand.Object.IsShown());

        // A board stands as long as its object, the second child of its node, is listed in the
        // level data.
        bool Standing(int i) => game.Data.Board.Contains(game.BoardObject(i).Transform.GetChild(1).Object);
        // The stand's board is lower and goes first, which shows that the nest does not vanish
        // along with the stand.
        game.Until(() => !Standing(standBoard), 60f, "the stand's board disappears");
        game.Host.Frame();
        Assert.False(stand.Object.IsShown());
        Assert.True(nest.BirdnestObj.IsShown());

        game.Until(() => !Standing(nestBoard), 60f, "the nest's board disappears");
        game.Host.Frame();
        Assert.False(nest.BirdnestObj.IsShown());
    }

    [Fact]
    public void The_nest_and_the_stands_ahead_are_drawn_only_once_their_boards_are_laid()
    {
        using var game = new HeadlessGame(CharacterGame.Carrying(0)).Started();
        var nest = Nest(game);
        var stands = game.Level.Object.GetComponentsInChildren<DisplayStand>();
        // Looks at the renderers and not at whether the object is active: things ahead exist
        // already but are not drawn. One disabled renderer is enough to count as not drawn.
        static bool Drawn(Component thing) => thing.Object.GetComponentsInChildren<MeshRenderer>().All(r => r.Enabled);
        Assert.False(Drawn(nest));
        Assert.DoesNotContain(stands, Drawn);

        game.ClimbTo(LevelLayouts.NestBoard(1) + 2);
        Assert.True(Drawn(nest));
        // Two boards past the nest only one stand has its board laid; the others must still be
        // invisible.
        Assert.Single(stands, Drawn);
    }
}
