namespace Pellmoor.Sim.Steps;

/// <summary>One parsed script line, ready to run against a session.</summary>
public abstract record SimStep(int Line)
{
    /// <summary>Whether the line needs a launched game; the parser refuses it before <c>start</c> otherwise.</summary>
    public virtual bool NeedsGame => true;

    public abstract void Run(IScriptTarget session);
}
