using Pellmoor.Platform;
using Pellmoor.Sim;

namespace Pellmoor.Tests;

/// <summary>The projects lean one way: the engine on nothing of ours, the game on the engine, the script runner on both; none on the window library.</summary>
public class ProjectReferenceTests
{
    public static TheoryData<string, string[]> Allowed => new()
    {
        { typeof(World).Assembly.GetName().Name!, [] },
        { typeof(Game).Assembly.GetName().Name!, ["Pellmoor.Platform"] },
        { typeof(SimRunner).Assembly.GetName().Name!, ["Pellmoor.Game", "Pellmoor.Platform"] },
    };

    [Theory, MemberData(nameof(Allowed))]
    public void Each_project_references_only_the_projects_below_it(string assembly, string[] allowed)
    {
        var ours = AppDomain.CurrentDomain.GetAssemblies().Single(a => a.GetName().Name == assembly)
            .GetReferencedAssemblies().Select(a => a.Name!)
            .Where(n => n.StartsWith("Pellmoor", StringComparison.OrdinalIgnoreCase) || n.StartsWith("Raylib", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
        Assert.Equal(allowed, ours);
    }
}
