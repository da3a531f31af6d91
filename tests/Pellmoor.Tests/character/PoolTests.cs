/*
 * Checks pooled objects through two things the pool hands out: the gold text raised on arrival and
 * the sound of a disappearing board. The tests either climb in a started game and watch what
 * appears, or run one frame and call Spawn directly with a bare anchor. Spawned objects go back to
 * the pool by themselves after a while, so the wait between two spawns decides whether a test
 * meets a merge, a new clone or a reused object. Gold is read from PlayeData and compared with the
 * store behind it.
 */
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
        // The levels go into the save before Started runs, so that the climb pays by them: 0.5 a
        // step at levels 1 and 0, 0.9 at levels 3 and 2.
        using var game = new HeadlessGame(s =>
        {
            s.SetInt(PlayeData.IncomeLevel, income);
            s.SetInt(PlayeData.PropIncomeLevel, propIncome);
        }).Started();
        var shown = new List<TipsGoldPool>();
        var texts = new HashSet<string>();
        var mostAtOnce = 0;
        game.Host.Press(game.Scene);
        for (var i = 0; i < 120; i++)
        {
            game.Host.Frame();
            // A faded text stays shown for a moment before it goes back to the pool, so its alpha
            // is checked too, or it would still count as visible.
            var visible = game.World.FindAll<TipsGoldPool>().Where(t => t.Object.IsShown() && t.meshprp!.Color.A > 0f).ToList();
            mostAtOnce = Math.Max(mostAtOnce, visible.Count);
            foreach (var tips in visible)
            {
                texts.Add(tips.meshprp!.Text);
                // An object that is reused gets listed once, so this list can be shorter than the
                // number of payments. That is why the payments are later compared with it as a
                // lower bound.
                if (!shown.Contains(tips)) shown.Add(tips);
            }
        }
        game.Host.Release();
        game.Host.Wait(2f);

        Assert.NotEmpty(shown);
        // Arrivals close together share one text that reads their sum, so a steady climb leaves no trail of texts.
        Assert.Contains(text, texts);
        Assert.All(texts, t => Assert.True(IsMultipleOf(t, gold), t + " is not a sum of steps"));
        Assert.InRange(mostAtOnce, 1, 2);
        Assert.All(shown, t => Assert.Equal(gold, t.AddGold));
        var paid = PlayeData.GetGold();
        var payments = paid / gold;
        // 0.9 has no exact binary form, so a sum of steps divided by the step can miss a whole
        // number slightly; a thousandth is allowed for that.
        Assert.True(payments >= shown.Count && MathF.Abs(payments - MathF.Round(payments)) < 1e-3f, paid + " gold");
        Assert.Equal(paid, game.World.Services.Store.GetFloat(PlayeData.Gold));
    }

    /// <summary>
    /// Reads the amount with a decimal point whatever the machine's culture, then divides by the
    /// step: "$1.5" at 0.5 gives 3 and passes, "$0" gives 0 and fails.
    /// </summary>
    static bool IsMultipleOf(string text, float gold)
    {
        var steps = float.Parse(text.TrimStart('$'), System.Globalization.CultureInfo.InvariantCulture) / gold;
        return steps >= 1f && MathF.Abs(steps - MathF.Round(steps)) < 1e-3f;
    }

    [Fact]
    public void An_arrival_soon_after_another_adds_to_its_text_and_a_later_one_raises_its_own()
    {
        using var game = new HeadlessGame().Frame();
        var anchor = game.World.CreateObject("Anchor");
        var pool = PoolControl.Instance;

        var first = pool.Spawn(PoolTemplates.TipsGold, anchor, 0)!.GetComponent<TipsGoldPool>()!;
        game.Host.Frame();
        // The second spawn still returns an object, but that object hides within the frame and its
        // 0.5 goes into the first text, which then reads $1.
        var merged = pool.Spawn(PoolTemplates.TipsGold, anchor, 0)!;
        game.Host.Frame();
        Assert.False(merged.IsShown());
        Assert.Equal("$1", first.meshprp!.Text);
        Assert.Equal(1f, PlayeData.GetGold());

        // This carries the third spawn past the merge window, so it starts again at $0.5 while the
        // older text keeps its $1.
        game.Host.Wait(Tuning.GoldTextMergeSeconds);
        var later = pool.Spawn(PoolTemplates.TipsGold, anchor, 0)!.GetComponent<TipsGoldPool>()!;
        Assert.NotSame(first, later);
        Assert.Equal("$0.5", later.meshprp!.Text);
        Assert.Equal("$1", first.meshprp.Text);
        Assert.Equal(1.5f, PlayeData.GetGold());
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
        // A new clone takes x from the anchor, sits 2 above it (2 + 2 = 4) and has z set to 0; the
        // anchor's turn of 40 degrees is left out.
        Assert.Equal(new Vector3(1f, 4f, 0f), first.Transform.Position);
        Assert.Equal(Vector3.Zero, first.Transform.LocalEuler);
        // Late enough to raise a text of its own rather than add to the first.
        game.Host.Wait(Tuning.GoldTextMergeSeconds + 0.05f);
        // The first text has not gone back yet, so the pool has nothing free and must clone.
        // Hidden objects are counted to see the pool's full size.
        var second = pool.Spawn(PoolTemplates.TipsGold, anchor, 0)!;
        Assert.NotSame(first, second);
        Assert.Equal(2, game.World.FindAll<TipsGoldPool>(includeHidden: true).Count);

        game.Host.Wait(Tuning.GoldTextMergeSeconds + 0.05f);
        // Given back once risen (0.2 s), faded and 0.1 s more: hidden, at the origin.
        Assert.False(first.IsShown());
        Assert.Equal(Vector3.Zero, first.Transform.Position);
        var text = first.GetComponent<TipsGoldPool>()!.meshprp!;
        Assert.Equal(0f, text.Color.A);

        // The fade left alpha at 0, so reuse has to restore the original colour, or the text would
        // come back invisible.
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

        // The play count goes on from 1 to 2 because the same source is played again; a fresh
        // clone would start at 1 and stand unrotated.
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
        // If no board had gone, the empty result below would prove nothing.
        Assert.True(game.Level.DisappearNum > 0);
        // Hidden objects are included, so a sound that was created and already given back would be
        // found as well.
        Assert.Empty(game.World.FindAll<DisappearAudio>(includeHidden: true));
    }
}
