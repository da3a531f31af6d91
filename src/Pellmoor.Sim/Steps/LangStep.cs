/*
 * Sets the language in a running game at once, and for later launches too.
 */
using Pellmoor.Platform.Services;

namespace Pellmoor.Sim.Steps;

public sealed record LangStep(int Line, SystemLanguage Language) : SimStep(Line)
{
    public override bool NeedsGame => false;
    public override void Run(IScriptTarget session) => session.SetLanguage(Language);
}
