namespace Pellmoor.Sim.Steps;

/// <summary>The scene path of the button the keys act on, or null when nothing has focus.</summary>
public sealed record PrintFocusStep(int Line) : SimStep(Line)
{
    public override void Run(IScriptTarget session)
    {
        string? path = null;
        for (var t = session.Host.World.Focus.Current?.Transform; t != null; t = t.Parent) path = path == null ? t.Object.Name : t.Object.Name + "/" + path;
        session.Print(Line, "focus", path);
    }
}
