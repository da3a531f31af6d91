using System.Numerics;
using Pellmoor.Character;
using Pellmoor.Platform.Audio;
using Pellmoor.Platform.Scene;
using Pellmoor.Scene;
using Pellmoor.Screens;
using Pellmoor.State;

namespace Pellmoor.Tests.Character;

public class PoolTests
{
    [Theory]
    [InlineData(1, 0, 0.5f, "$0.5")]
    [InlineData(3, 2, 0.9f, "$0.9")]
    public void Every_board_entered_pays_the_steps_gold(int income, int propIncome, float gold, string text)
    {
        using var game = new HeadlessGame(s =>
        {
            s.SetInt(PlayeData.IncomeLevel, income);
            s.SetInt(PlayeData.PropIncomeLevel, propIncome);
        }).Started();
        var shown = new List<TipsGoldPool>();
        game.Host.Press(game.Scene);
        for (var i = 0; i < 120; i++)
        {
            game.Host.Frame();
            foreach (var tips in game.World.FindAll<TipsGoldPool>())
                if (tips.Object.IsShown() && !shown.Contains(tips)) shown.Add(tips);
        }
        game.Host.Release();
        game.Host.Wait(2f);

        Assert.NotEmpty(shown);
        Assert.All(shown, t => Assert.Equal(text, t.meshprp!.Text));
        Assert.All(shown, t => Assert.Equal(gold, t.AddGold));
        var paid = PlayeData.GetGold();
        var payments = paid / gold;
        Assert.True(payments >= shown.Count && MathF.Abs(payments - MathF.Round(payments)) < 1e-3f, paid + " gold");
        Assert.Equal(paid, game.World.Services.Store.GetFloat(PlayeData.Gold));
    }

    [Fact]
    public void The_pool_clones_only_when_every_object_is_in_use_and_reuses_what_came_back()
    {
        using var game = new HeadlessGame().Frame();
        var anchor = game.World.CreateObject("Anchor");
        anchor.Transform.Position = new Vector3(1f, 2f, 3f);
        anchor.Transform.Euler = new Vector3(0f, 40f, 0f);
        var pool = PoolControl.Instance;

        var first = pool.Spawn(PoolTemplates.TipsGold, anchor, 0)!;
        Assert.True(first.IsShown());
        Assert.Equal(new Vector3(1f, 4f, 0f), first.Transform.Position);
        Assert.Equal(Vector3.Zero, first.Transform.LocalEuler);
        var second = pool.Spawn(PoolTemplates.TipsGold, anchor, 0)!;
        Assert.NotSame(first, second);
        Assert.Equal(2, game.World.FindAll<TipsGoldPool>(includeHidden: true).Count);

        game.Host.Wait(1.85f);
        // Given back 1.8 s after hand-out: hidden, at the origin.
        Assert.False(first.IsShown());
        Assert.Equal(Vector3.Zero, first.Transform.Position);
        var text = first.GetComponent<TipsGoldPool>()!.meshprp!;
        Assert.Equal(0f, text.Color.A);

        var again = pool.Spawn(PoolTemplates.TipsGold, anchor, 0);
        Assert.Same(first, again);
        Assert.Equal(2, game.World.FindAll<TipsGoldPool>(includeHidden: true).Count);
        Assert.Equal(first.GetComponent<TipsGoldPool>()!._TextOriginalColor, text.Color);
        Assert.Equal(1f, text.Color.A);
    }

    [Fact]
    public void A_reused_object_takes_the_anchors_rotation_and_a_new_one_has_none()
    {
        using var game = new HeadlessGame().Frame();
        var anchor = game.World.CreateObject("Anchor");
        anchor.Transform.Euler = new Vector3(0f, 30f, 0f);
        var pool = PoolControl.Instance;

        var sound = pool.Spawn(PoolTemplates.DisappearAudio, anchor, 0)!;
        Assert.Equal(Vector3.Zero, sound.Transform.Euler);
        Assert.Equal(1, sound.GetComponent<SoundSource>()!.Plays);
        game.Host.Wait(0.55f);
        Assert.False(sound.IsShown());

        Assert.Same(sound, pool.Spawn(PoolTemplates.DisappearAudio, anchor, 0));
        Assert.Equal(30f, sound.Transform.Euler.Y, 3);
        Assert.Equal(2, sound.GetComponent<SoundSource>()!.Plays);
    }

    [Fact]
    public void A_path_without_a_template_hands_out_nothing_and_loads_once()
    {
        using var game = new HeadlessGame().Frame();
        var anchor = game.World.CreateObject("Anchor");
        Assert.Null(PoolControl.Instance.Spawn("Pellmoor/UI/Nothing", anchor, 0));
        Assert.Null(PoolControl.Instance.Spawn("Pellmoor/UI/Nothing", anchor, 0));
        Assert.Equal(2, game.Host.Log.Lines.Count(l => l.StartsWith("pool:")));
    }

    [Fact]
    public void A_board_that_disappears_while_sound_is_off_asks_for_no_sound()
    {
        using var game = new HeadlessGame(HeadlessGame.Saved(2, stamina: 5, more: s => s.SetInt(PlayeData.SonndData, 1))).Started();
        Assert.True(AudioManager._instance!.IsCloseAudio);
        game.ClimbTo(24);
        game.Host.Wait(3f);
        Assert.True(game.Level.DisappearNum > 0);
        Assert.Empty(game.World.FindAll<DisappearAudio>(includeHidden: true));
    }
}
