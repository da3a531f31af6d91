namespace Pellmoor.Sim.Steps;

public sealed record SeedStep(int Line, int Seed) : SimStep(Line)
{
    public override bool NeedsGame => false;
    public override void Run(SimSession session) => session.Seed = Seed;
}
