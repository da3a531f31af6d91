/*
 * Resolves a script's object by scene path; leading slashes, as in /Name for a root, are trimmed
 * before the search but kept in the message.
 */
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Sim;

public sealed record PathTarget(string Path) : SimTarget(Path)
{
    public override Type DeclaredType => typeof(SceneObject);

    protected override object? Find(World world, int line) => world.Find(Path.TrimStart('/'));

    protected override string Missing => $"no object at {Path}";
}
