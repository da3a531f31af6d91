/*
 * Compares the table of props with what the scene is built from: the stands in the level layouts
 * and the models in the recommendation preview. Both tests use a world in which no run is started.
 */
using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Scene;

namespace Pellmoor.Tests.Climb;

/// <summary>A prop is one row of the props; these fail when a row is never offered or when what stands for it is missing.</summary>
public class PropTableTests
{
    [Fact]
    public void Every_prop_is_offered_at_a_stand_of_some_layout_or_given_whole_to_runs()
    {
        using var game = new HeadlessGame();
        // Props given straight to runs need no stand, so they count as offered from the start.
        var offered = Props.Recommended.Select(p => p.Id).ToHashSet();
        for (var layout = 1; layout <= LevelTemplates.Layouts; layout++)
        {
            var level = game.World.Instantiate("Pellmoor/Level/" + layout, Vector3.Zero, Vector3.Zero)!;
            foreach (var stand in level.GetComponentsInChildren<DisplayStand>(includeHidden: true))
            {
                Assert.Equal(Props.All.Length, stand.PropObj.Count);
                offered.Add(stand.Type);
            }
            game.World.DestroyNow(level);
        }
        // Comparing the sorted ids works both ways: a prop that is nowhere offered fails, and so
        // does a stand whose type has no row.
        Assert.Equal(Props.All.Select(p => p.Id).Order(), offered.Order());
    }

    [Fact]
    public void Each_prop_is_found_by_its_id_and_the_preview_holds_each_prop_a_run_can_be_given()
    {
        using var game = new HeadlessGame();
        Assert.All(Props.All, p => Assert.Same(p, Props.Of(p.Id)));
        var preview = game.Ui.RecommendTipsMode!;
        Assert.Equal(Props.Recommended.Select(p => p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)), preview.PropList.Select(o => o.Name));
    }
}
