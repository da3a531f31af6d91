using System.Reflection;
using System.Runtime.CompilerServices;
using Quillfen;

namespace Pellmoor.State;

/// <summary>
/// The static slots of the game (singletons, the host bridge's callbacks and channel, the pool, the event bus):
/// a new world starts with every one of them as the program started. Every static field of the game's own
/// types that can be assigned is a slot and is put back to the value it held before the first world ran, so a
/// new slot cannot be forgotten; a read-only field holds tables, and the event bus, whose contents are cleared.
/// </summary>
public static class StaticState
{
    // Taken the first time the game resets its state, which every world does before game code runs in it.
    static readonly (FieldInfo Field, object? Value)[] Initial = Slots().Select(f => (f, f.GetValue(null))).ToArray();

    /// <summary>Every assignable static field of the game's types, compiler-made ones (lambda caches) left out.</summary>
    public static IEnumerable<FieldInfo> Slots() =>
        typeof(StaticState).Assembly.GetTypes()
            .Where(t => !t.IsGenericTypeDefinition && !IsCompilerMade(t))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly);

    static bool IsCompilerMade(Type t) =>
        t.IsDefined(typeof(CompilerGeneratedAttribute)) || t.DeclaringType is { } outer && IsCompilerMade(outer);

    public static void Reset()
    {
        foreach (var (field, value) in Initial) field.SetValue(null, value);
        EventUtil.Clear();
    }
}
