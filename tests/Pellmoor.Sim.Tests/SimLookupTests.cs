using Pellmoor.Platform;

namespace Pellmoor.Sim.Tests;

public class SimLookupTests
{
    /// <summary>Scripts name types without their namespace, so no two of the game's and the engine's may share a name.</summary>
    [Fact]
    public void Every_public_type_of_the_game_and_the_engine_is_found_by_its_simple_name()
    {
        var types = new[] { typeof(Game).Assembly, typeof(World).Assembly }
            .SelectMany(a => a.GetExportedTypes())
            .Where(t => !t.IsNested && !t.IsGenericTypeDefinition);
        Assert.All(types, t => Assert.Same(t, SimLookup.FindType(t.Name)));
    }
}
