/*
 * Stores the float or the int, as IsFloat says; the session commits at once only while no game
 * runs.
 */
namespace Pellmoor.Sim.Steps;

public sealed record SaveStep(int Line, string Key, bool IsFloat, float FloatValue, int IntValue) : SimStep(Line)
{
    public override bool NeedsGame => false;
    public override void Run(IScriptTarget session) => session.Save(Key, IsFloat, FloatValue, IntValue);
}
