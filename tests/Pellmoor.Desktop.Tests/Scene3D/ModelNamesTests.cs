using System.Reflection;
using Pellmoor.Desktop.Scene3D;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Services;
using Pellmoor.Scene;

namespace Pellmoor.Desktop.Tests.Scene3D;

/// <summary>An unknown model name draws as a cube; these fail instead, so a new model cannot go without its mesh.</summary>
[Collection(OneWorldAtATime.Name)]
public sealed class ModelNamesTests
{
    /// <summary>The clothes are drawn on the limbs of the climber that wears them rather than as meshes of their own.</summary>
    static readonly HashSet<string> Drawn = [.. PropModels.Builders.Keys, .. ClothesParts.Build().Keys];

    [Fact]
    public void Every_model_name_of_the_scene_has_a_mesh_builder()
    {
        var names = typeof(Models).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);
        Assert.All(names, name => Assert.Contains(name, Drawn));
    }

    [Fact]
    public void Every_model_the_game_and_its_templates_show_has_a_mesh_builder()
    {
        var shown = GameScene.Collect(SystemLanguage.English, world => world.FindAll<MeshRenderer>(includeHidden: true).Select(r => r.Model)).ToHashSet();
        Assert.NotEmpty(shown);
        Assert.All(shown, name => Assert.Contains(name, Drawn));
    }
}
