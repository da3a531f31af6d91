using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pellmoor.Desktop;

/// <summary>
/// Compiles the game's own code on a background thread while the loading screen shows. Methods are compiled
/// optimised the first time they run, which takes a frame-breaking moment for the paths a climb reaches only
/// later (the first stand, the box, the screenshot, the win); compiled ahead, those moments cost nothing.
/// </summary>
public static class CodeWarmer
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts compiling the given assemblies' methods; returns the thread that does it at once.</summary>
    public static Thread Start(params Assembly[] assemblies)
    {
        var thread = new Thread(() => { foreach (var a in assemblies) Warm(a); })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "code warmer",
        };
        thread.Start();
        return thread;
    }

    static void Warm(Assembly assembly)
    {
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.OfType<Type>().ToArray(); }
        foreach (var type in types)
        {
            // Open generic code is compiled per use; only what is already concrete can be prepared.
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared)) Prepare(method);
            foreach (var constructor in type.GetConstructors(Declared)) Prepare(constructor);
        }
    }

    static void Prepare(MethodBase method)
    {
        try
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) return;
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        // Warming is only ever a head start: a method the runtime cannot prepare ahead (for whatever reason) is
        // compiled when first called, as it would be anyway, and must never take the game down from this thread.
        catch (Exception) { }
    }
}
