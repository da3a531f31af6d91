/*
 * Checks what GameManger.LoadLevel builds, resets and leaves alone, using LevelWorld's small
 * marked templates instead of real levels. Creating a LevelWorld already loads one level, so the
 * tests inspect that one or change some state and load again. Up to level ten the saved level
 * picks the layout; above that the layout is drawn at random, and boards and columns come from the
 * templates one place further on.
 */
using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Tests.State;

public class LevelLoadTests
{
    /// <summary>
    /// Ten is the last level with a layout of its own, so it marks the upper edge of the fixed
    /// range.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(10)]
    public void Levels_up_to_ten_load_their_own_layout_and_its_boards_and_column(int level)
    {
        using var w = new LevelWorld(level);
        Assert.Equal(level, w.Manager.LevelNum);
        Assert.Equal("Level" + level, w.Manager.LevelObj!.Name);
        Assert.Equal(level, w.LoadedLayout);
        // The climb asks for the saved level - 1, which is the list index of the level's own templates.
        Assert.Equal(level, w.BoardLayout());
        Assert.Equal(level, w.ColumnLayout());
    }

    /// <summary>
    /// The template lists have ten entries counted from 0, so a drawn 9 uses index 9, the templates
    /// of layout 10; a drawn 10 would point past the end.
    /// </summary>
    [Fact]
    public void Above_level_ten_every_load_draws_a_layout_from_one_to_nine_and_builds_with_the_next_templates()
    {
        using var w = new LevelWorld(15);
        var drawn = new List<int>();
        for (var load = 0; load < 300; load++)
        {
            w.Manager.LoadLevel();
            var layout = w.Manager.LevelNum;
            drawn.Add(layout);
            Assert.Equal(layout, w.LoadedLayout);
            // Index LevelNum of the lists holds the templates of layout LevelNum + 1.
            Assert.Equal(layout + 1, w.BoardLayout());
            Assert.Equal(layout + 1, w.ColumnLayout());
        }
        // Over 300 loads each layout from 1 to 9 has to turn up and 10 must not. LevelWorld's seed
        // defaults to 1, which keeps the draws repeatable.
        Assert.Equal(Enumerable.Range(1, 9), drawn.Distinct().Order());
        Assert.Contains(drawn.Zip(drawn.Skip(1)), pair => pair.First != pair.Second);
    }

    [Fact]
    public void The_layout_draw_follows_the_seed()
    {
        // Returns 21 layouts, the one loaded with the world and 20 more. Level 11 is the lowest
        // that draws at random.
        static List<int> Draws(int seed)
        {
            using var w = new LevelWorld(11, seed);
            var layouts = new List<int> { w.Manager.LevelNum };
            for (var load = 0; load < 20; load++)
            {
                w.Manager.LoadLevel();
                layouts.Add(w.Manager.LevelNum);
            }
            return layouts;
        }

        Assert.Equal(Draws(5), Draws(5));
        Assert.NotEqual(Draws(5), Draws(6));
    }

    [Fact]
    public void Loading_resets_the_attempt_and_keeps_what_lasts_across_loads()
    {
        using var w = new LevelWorld(2);
        // All the flags are raised and the numbers set to unusual values, so a reset shows up on
        // the first group and an unwanted one on the second.
        var d = w.Data;
        (d.StartGame, d.Isfail, d.IsDisappearIsfail, d.IsWin, d.IsResetStart, d.IsMoveOne) = (true, true, true, true, true, true);
        (d.IsBirdPropMove, d.IsLoadPanel, d.IsUpGold, d.IsResurrection) = (true, true, true, true);
        (d.Height, d.ProgressNmu, d.IsFailDisappearNum, d.GoldNumber) = (-380.4f, 301f, 0.04f, 17);
        d.MovePos.Add(w.World.CreateObject("stand"));
        d.Board.Add(w.World.CreateObject("board"));

        w.Manager.LoadLevel();

        Assert.False(d.StartGame || d.Isfail || d.IsDisappearIsfail || d.IsWin || d.IsResetStart || d.IsMoveOne);
        Assert.Empty(d.MovePos);
        Assert.Empty(d.Board);
        Assert.True(d.IsBirdPropMove && d.IsLoadPanel && d.IsUpGold && d.IsResurrection);
        Assert.Equal((-380.4f, 301f, 0.04f, 17), (d.Height, d.ProgressNmu, d.IsFailDisappearNum, d.GoldNumber));
    }

    [Fact]
    public void The_old_level_goes_at_once_with_its_parts_and_the_new_one_stands_at_the_origin()
    {
        using var w = new LevelWorld(3);
        var old = w.Manager.LevelObj!;
        var part = old.Transform.Find("ColumnPos")!.Object;
        // Made as a child of the old level and then detached: it must survive, because destruction
        // follows the parent links as they stand at the load.
        var kept = w.World.CreateObject("Kept", old);
        kept.Transform.SetParent(null);

        w.Manager.LoadLevel();

        // No frame runs between the load and these checks, so the old level has to be destroyed
        // within LoadLevel, not at the end of a frame.
        Assert.True(old.IsDestroyed);
        Assert.True(part.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        var level = w.Manager.LevelObj!;
        Assert.NotSame(old, level);
        // The template places its level at (3, 4, 5) with a turn of 30 degrees, so zeroes here can
        // only come from the load.
        Assert.Equal(Vector3.Zero, level.Transform.Position);
        Assert.Equal(Vector3.Zero, level.Transform.Euler);
        Assert.Single(w.World.Roots, r => r.Name.StartsWith("Level", StringComparison.Ordinal));
    }

    [Fact]
    public void Loading_shows_the_main_screen_hides_the_offers_and_moves_the_camera_back()
    {
        using var w = new LevelWorld(4);
        // The panel and camera are put out of place first, so the checks cannot pass on values
        // left from the first load.
        w.Ui.MainPanel!.SetActive(false);
        CameraFollow._instance!.PlayerZ = 8f;

        w.Manager.LoadLevel();

        Assert.True(w.Ui.MainPanel.IsShown());
        Assert.False(w.Ui.ProPBut.IsShown());
        Assert.False(w.Ui.BarrelProPBut.IsShown());
        Assert.Equal(-22f, CameraFollow._instance.PlayerZ);
    }

    [Fact]
    public void Loading_saves_nothing()
    {
        using var w = new LevelWorld(12);
        w.Host.Frame();
        // ToList takes the snapshot now; a lazy query would read the store only at the comparison
        // and match itself. Level 12 makes the loads draw layouts, so the drawn number is shown
        // not to be saved either.
        var before = w.Store.Keys.Select(k => (k, Saves.Stored(w.Store, k))).ToList();
        for (var load = 0; load < 5; load++) w.Manager.LoadLevel();
        w.Host.Frame();
        Assert.Equal(before, w.Store.Keys.Select(k => (k, Saves.Stored(w.Store, k))).ToList());
    }
}
