using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pellmoor.Desktop.Window;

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
        var thread = new Thread(() =>
        {
            var types = assemblies.SelectMany(TypesOf).ToList();
            var ours = types.ToHashSet();
            var collections = new HashSet<Type>();
            foreach (var type in types) Warm(type, ours, collections);
            foreach (var collection in collections) WarmWithNested(collection);
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "code warmer",
        };
        thread.Start();
        return thread;
    }

    static Type[] TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>().ToArray(); }
    }

    static void Warm(Type type, HashSet<Type> ours, HashSet<Type> collections)
    {
        // Open generic code is compiled per use; only what is already concrete can be prepared.
        if (type.ContainsGenericParameters) return;
        WarmType(type);
        foreach (var field in type.GetFields(Declared))
            if (HoldsOurValues(field.FieldType, ours)) collections.Add(field.FieldType);
    }

    static void WarmType(Type type)
    {
        var implementations = InterfaceImplementations(type);
        foreach (var method in type.GetMethods(Declared))
            if (implementations.Contains(method)) PrepareThroughDelegate(type, method);
            else Prepare(method);
        foreach (var constructor in type.GetConstructors(Declared)) Prepare(constructor);
    }

    /// <summary>
    /// A framework collection of our own structs (the particles, a cache's entries) has code of its own for them,
    /// compiled at its first use; the collections our fields hold are compiled ahead with their enumerators.
    /// </summary>
    static bool HoldsOurValues(Type type, HashSet<Type> ours) =>
        type.IsConstructedGenericType && !ours.Contains(type.GetGenericTypeDefinition())
        && type.GetGenericArguments().Any(a => a.IsValueType && (ours.Contains(a) || HoldsOurValues(a, ours)));

    static void WarmWithNested(Type type)
    {
        try
        {
            WarmType(type);
            var arguments = type.GetGenericArguments();
            foreach (var nested in type.GetGenericTypeDefinition().GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
                if (nested.GetGenericArguments().Length == arguments.Length) WarmWithNested(nested.MakeGenericType(arguments));
        }
        catch (Exception) { }
    }

    static HashSet<MethodInfo> InterfaceImplementations(Type type)
    {
        var found = new HashSet<MethodInfo>();
        if (type.IsInterface) return found;
        try
        {
            foreach (var contract in type.GetInterfaces())
                foreach (var target in type.GetInterfaceMap(contract).TargetMethods)
                    if (target.DeclaringType == type) found.Add(target);
        }
        catch (Exception) { }
        return found;
    }

    /// <summary>
    /// The runtime prepares no method that implements an interface (services, every routine's MoveNext); a
    /// delegate to it, prepared, is compiled all the same.
    /// </summary>
    static void PrepareThroughDelegate(Type type, MethodInfo method)
    {
        try
        {
            if (method.IsStatic || type.IsValueType || method.ContainsGenericParameters) { Prepare(method); return; }
            var signature = method.GetParameters().Select(p => p.ParameterType).Prepend(type).Append(method.ReturnType).ToArray();
            RuntimeHelpers.PrepareDelegate(Delegate.CreateDelegate(Expression.GetDelegateType(signature), null, method));
        }
        catch (Exception) { }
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
