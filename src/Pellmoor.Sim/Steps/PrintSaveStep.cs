/*
 * Prints one stored value, or null when the key is absent.
 */
namespace Pellmoor.Sim.Steps;

public sealed record PrintSaveStep(int Line, string Key) : SimStep(Line)
{
    public override bool NeedsGame => false;
    public override void Run(IScriptTarget session) => session.Print(Line, "save " + Key, session.StoredValue(Key));
}
