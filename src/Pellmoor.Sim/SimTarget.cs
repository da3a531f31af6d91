using Pellmoor.Platform;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Sim;

/// <summary>
/// An object a script names: by its scene path (<c>Canvas/MainPanel/SetBut</c>, a root as <c>/GameManger</c>) or
/// by the member of a live instance that holds it (<c>MainPanel.SetBut</c>, <c>GameData.MovePos[3]</c>).
/// A missing or destroyed object fails the line that needs it.
/// </summary>
public abstract record SimTarget(string Text)
{
    /// <summary>A word with a slash, or one not written as <c>Type.member</c>, is a scene path.</summary>
    public static SimTarget Parse(int n, string word) =>
        !word.Contains('/') && MemberChain.LooksLike(word) ? new HeldTarget(MemberChain.Parse(n, word)) : new PathTarget(word);

    /// <summary>What the script can tell of the object before the game runs.</summary>
    public abstract Type DeclaredType { get; }

    protected abstract object? Find(World world, int line);

    protected abstract string Missing { get; }

    /// <summary>The scene object named, alive now.</summary>
    public SceneObject Object(World world, int line) =>
        ObjectOf(Find(world, line)) is { IsDestroyed: false } o ? o : throw new SimError(line, Missing);

    /// <summary>The object as a parameter of that type takes it: itself, its transform or its first live component of the type.</summary>
    public object Convert(Type parameter, World world, int line)
    {
        var value = Find(world, line);
        if (value != null && parameter.IsInstanceOfType(value) && value is not SceneObject { IsDestroyed: true }) return value;
        var o = Object(world, line);
        if (parameter == typeof(SceneObject)) return o;
        if (parameter == typeof(Transform)) return o.Transform;
        return o.Components.FirstOrDefault(c => !c.IsDestroyed && parameter.IsInstanceOfType(c))
               ?? throw new SimError(line, $"{Text} has no {parameter.Name}");
    }

    /// <summary>Whether a value of this type can stand for a scene object.</summary>
    public static bool IsSceneType(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type);

    /// <summary>Whether a parameter of that type can take this object.</summary>
    public bool Fits(Type parameter) => parameter.IsAssignableFrom(DeclaredType) || IsSceneType(parameter) && IsSceneType(DeclaredType);

    static SceneObject? ObjectOf(object? value) => value switch
    {
        SceneObject o => o,
        Component { IsDestroyed: false } c => c.Object,
        Transform t => t.Object,
        _ => null,
    };
}
