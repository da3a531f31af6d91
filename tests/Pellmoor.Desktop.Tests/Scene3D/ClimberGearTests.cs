/*
 * Starts a headless game and sorts its mesh renderers into three groups: the climber itself, the
 * others under the Role object, and the rest as scenery. ClimberGear.Carried must accept the whole
 * second group and reject the whole third. Hidden renderers are included, so props not showing at
 * the moment are checked too.
 */
using Pellmoor.Desktop.Scene3D;
using Pellmoor.Platform.Rendering;
using Pellmoor.Scene;

namespace Pellmoor.Desktop.Tests.Scene3D;

/// <summary>The climber's own things are drawn after it, so its silhouette never paints over them.</summary>
[Collection(OneWorldAtATime.Name)]
public sealed class ClimberGearTests
{
    [Fact]
    public void The_egg_the_birds_the_worn_props_and_the_win_flag_are_gear_and_the_scenery_is_not()
    {
        using var game = new HeadlessGame();
        game.Host.Wait(3f);
        var all = game.Host.World.FindAll<MeshRenderer>(includeHidden: true);
        var climber = game.Host.World.FindAll<MeshRenderer>(includeHidden: true).First(r => r.Model == Models.Character).Object;
        var role = game.Host.World.FindByName("Role")!;
        var underClimber = role.GetComponentsInChildren<MeshRenderer>(includeHidden: true).Where(r => r.Object != climber).ToList();
        Assert.Contains(underClimber, r => r.Model == Models.Egg);
        Assert.Contains(underClimber, r => r.Model == Models.Bird);
        Assert.Contains(underClimber, r => r.Model == Models.Sofa);
        Assert.All(underClimber, r => Assert.True(ClimberGear.Carried(r), r.Object.Name + " is drawn before the climber"));
        var scenery = all.Except(underClimber).Where(r => r.Object != climber).ToList();
        // Assert.All passes on an empty list, so the check below would prove nothing without this
        // one.
        Assert.NotEmpty(scenery);
        Assert.All(scenery, r => Assert.False(ClimberGear.Carried(r), r.Object.Name + " is taken for the climber's gear"));
        // Fails only for a renderer that is batchable and not static; either one alone passes.
        Assert.All(underClimber, r => Assert.False(SettleTracker.Batchable(r) && !r.Static, r.Object.Name + " may be merged into the scenery drawn first"));
    }
}
