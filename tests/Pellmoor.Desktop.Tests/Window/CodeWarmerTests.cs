using System.Runtime;
using Pellmoor.Desktop.Window;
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

    public interface IDoubler { int Twice(int x); }

    sealed class Doubler : IDoubler { public int Twice(int x) => x * 2; }

    [Fact]
    public void A_method_that_implements_an_interface_is_compiled_ahead_too()
    {
        // Services and every routine's step are such methods; the runtime prepares none of them by itself.
        IDoubler doubler = new Doubler();
        Assert.True(CodeWarmer.Start(typeof(Doubler).Assembly).Join(TimeSpan.FromSeconds(60)), "warming did not finish");
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var twice = doubler.Twice(21);
        Assert.Equal(before, JitInfo.GetCompiledMethodCount(currentThread: true));
        Assert.Equal(42, twice);
    }
}
