using System.Collections.Concurrent;
using System.Reflection;

namespace Pellmoor.Platform.Scene;

/// <summary>Finds operations of components by name, as delayed calls, animation events and host messages address them.</summary>
public static class Operations
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> Cache = new();

    /// <summary>A parameterless operation of the component, as an action; an unknown name fails at once.</summary>
    public static Action Bind(Component target, string operation)
    {
        var method = Find(target.GetType(), operation, 0)
            ?? throw new ArgumentException($"{target.GetType().Name} has no parameterless operation {operation}");
        return () => method.Invoke(target, null);
    }

    /// <summary>
    /// Calls an operation taking one text (or nothing) on every component of an object that has it. The sender is
    /// outside the game, so only the public, plain operations of the game's own components answer: a message
    /// naming an engine hook, a private method or a generic one does nothing.
    /// </summary>
    public static bool SendText(SceneObject target, string operation, string argument)
    {
        var found = false;
        foreach (var c in target.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            var withText = Receiver(c.GetType(), operation, 1);
            if (withText != null && withText.GetParameters()[0].ParameterType == typeof(string))
            {
                withText.Invoke(c, [argument]);
                found = true;
                continue;
            }
            var bare = Receiver(c.GetType(), operation, 0);
            if (bare != null)
            {
                bare.Invoke(c, null);
                found = true;
            }
        }
        return found;
    }

    static MethodInfo? Receiver(Type type, string name, int parameterCount) =>
        Find(type, name, parameterCount) is { IsPublic: true, IsStatic: false, ContainsGenericParameters: false } m
            && m.DeclaringType != typeof(Component) && m.DeclaringType!.IsSubclassOf(typeof(Component)) ? m : null;

    public static MethodInfo? Find(Type type, string name, int parameterCount) =>
        Cache.GetOrAdd((type, name, parameterCount), key =>
        {
            for (var t = key.Item1; t != null; t = t.BaseType)
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                    if (m.Name == key.Item2 && m.GetParameters().Length == key.Item3) return m;
            return null;
        });
}
