/*
 * Sets the seed for the next launch, leaving a running game untouched.
 */
namespace Pellmoor.Sim.Steps;

public sealed record SeedStep(int Line, int Seed) : SimStep(Line)
{
    public override bool NeedsGame => false;
    public override void Run(IScriptTarget session) => session.Seed = Seed;
}
