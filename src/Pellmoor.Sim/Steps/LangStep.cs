using System.Numerics;
using System.Reflection;
using Pellmoor.Platform;

namespace Pellmoor.Sim;

public sealed record LangStep(int Line, SystemLanguage Language) : SimStep(Line)
{
    public override bool NeedsGame => false;
    public override void Run(SimSession session) => session.SetLanguage(Language);
}
