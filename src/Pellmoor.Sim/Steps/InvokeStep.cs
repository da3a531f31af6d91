/*
 * Calls a game method by reflection, on a live instance unless the method is static.
 */
using System.Reflection;

namespace Pellmoor.Sim.Steps;

public sealed record InvokeStep(int Line, Type Type, MethodInfo Method, object[] Arguments) : SimStep(Line)
{
    public override void Run(IScriptTarget session)
    {
        var world = session.Host.World;
        var target = Method.IsStatic ? null : SimLookup.LiveInstance(world, Type, Line);
        var parameters = Method.GetParameters();
        // Arguments are converted only now because that needs the current world; more arguments
        // than parameters would overrun the array.
        var values = Arguments.Select((a, i) => SimLookup.Argument(parameters[i].ParameterType, a, world, Line)).ToArray();
        SimLookup.Call(Method, target, values, Line);
    }
}
