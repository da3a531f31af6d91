using System.Runtime;
using Pellmoor.Platform;

namespace Pellmoor.Desktop.Tests.Window;

public sealed class CodeWarmerTests
{
    [Fact]
    public void Warming_the_games_assemblies_compiles_their_code_and_finishes()
    {
        var before = JitInfo.GetCompiledMethodCount();
        var thread = CodeWarmer.Start(typeof(Game).Assembly, typeof(World).Assembly, typeof(GameSession).Assembly);
        Assert.True(thread.Join(TimeSpan.FromSeconds(60)), "warming did not finish");
        // Far more than any test touches: the warmer went through the whole of the game's code.
        Assert.True(JitInfo.GetCompiledMethodCount() - before > 1000, $"only {JitInfo.GetCompiledMethodCount() - before} methods compiled");
    }
}
