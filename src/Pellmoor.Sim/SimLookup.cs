using System.Reflection;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Sim;

/// <summary>Finds types, members and live instances by the names a script uses.</summary>
public static class SimLookup
{
    const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;

    static readonly Assembly[] Searched = [typeof(Game).Assembly, typeof(World).Assembly];

    /// <summary>A type of the game (first) or the engine by its simple name; null when there is none.</summary>
    public static Type? FindType(string name)
    {
        foreach (var assembly in Searched)
        {
            var match = assembly.GetTypes().FirstOrDefault(t => t.Name == name && !t.IsGenericTypeDefinition && !t.IsNested);
            if (match != null) return match;
        }
        return null;
    }

    /// <summary>A public field, property or parameterless getter; the first member of a chain may be static.</summary>
    public static MemberInfo? FindMember(Type type, string name, bool allowStatic)
    {
        var flags = allowStatic ? Public : BindingFlags.Public | BindingFlags.Instance;
        if (type.GetField(name, flags) is { } field) return field;
        if (type.GetProperty(name, flags) is { } property && property.GetIndexParameters().Length == 0 && property.CanRead) return property;
        return type.GetMethods(flags).FirstOrDefault(m => m.Name == name && m.GetParameters().Length == 0 && m.ReturnType != typeof(void) && !m.IsGenericMethodDefinition);
    }

    public static Type TypeOf(MemberInfo member) => member switch
    {
        FieldInfo f => f.FieldType,
        PropertyInfo p => p.PropertyType,
        MethodInfo m => m.ReturnType,
        _ => throw new ArgumentException(member.Name),
    };

    public static bool IsStatic(MemberInfo member) => member switch
    {
        FieldInfo f => f.IsStatic,
        PropertyInfo p => p.GetMethod!.IsStatic,
        MethodInfo m => m.IsStatic,
        _ => false,
    };

    public static object? Read(MemberInfo member, object? target, int line) => member switch
    {
        FieldInfo f => f.GetValue(target),
        PropertyInfo p => Call(p.GetMethod!, target, [], line),
        MethodInfo m => Call(m, target, [], line),
        _ => null,
    };

    /// <summary>The singleton slot (<c>_instance</c> or <c>Instance</c>) when it holds a live object, else the first shown component of the type.</summary>
    public static object LiveInstance(World world, Type type, int line)
    {
        foreach (var slot in new[] { "_instance", "Instance" })
        {
            var value = type.GetField(slot, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)?.GetValue(null)
                        ?? type.GetProperty(slot, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)?.GetValue(null);
            if (value != null && (value is not Component c || c.IsAlive())) return value;
        }
        if (typeof(Component).IsAssignableFrom(type))
            foreach (var root in world.Roots)
                if (FirstShown(root, type) is { } found) return found;
        throw new SimError(line, $"no live {type.Name}");
    }

    /// <summary>The first live component of the type on a shown object, depth first, without listing the rest of the scene.</summary>
    static Component? FirstShown(SceneObject o, Type type)
    {
        if (!o.ActiveInHierarchy) return null;
        foreach (var c in o.Components)
            if (!c.IsDestroyed && type.IsInstanceOfType(c)) return c;
        for (var i = 0; i < o.Transform.ChildCount; i++)
            if (FirstShown(o.Transform.GetChild(i).Object, type) is { } found) return found;
        return null;
    }

    /// <summary>The public operation of that name whose parameters take these script arguments.</summary>
    public static MethodInfo? FindOperation(Type type, string name, object[] arguments) =>
        type.GetMethods(Public)
            .Where(m => m.Name == name && !m.IsGenericMethodDefinition && m.GetParameters().Length == arguments.Length)
            .OrderBy(m => m.MetadataToken)
            .FirstOrDefault(m => m.GetParameters().Select((p, i) => Accepts(p.ParameterType, arguments[i])).All(ok => ok));

    static bool Accepts(Type parameter, object argument) => argument switch
    {
        bool => parameter == typeof(bool),
        int => parameter == typeof(int) || parameter == typeof(long) || parameter == typeof(float) || parameter == typeof(double),
        float => parameter == typeof(float) || parameter == typeof(double),
        string => parameter == typeof(string),
        SimTarget target => target.Fits(parameter),
        _ => false,
    };

    /// <summary>A script argument as the parameter takes it: numbers converted, objects looked up in the running game.</summary>
    public static object? Argument(Type parameter, object argument, World world, int line) => argument switch
    {
        SimTarget target => target.Convert(parameter, world, line),
        string text => text,
        _ => Convert.ChangeType(argument, parameter, System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>Calls a method with arguments of its parameter types; its failure becomes a line error.</summary>
    public static object? Call(MethodInfo method, object? target, object?[] arguments, int line)
    {
        try { return method.Invoke(target, arguments); }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            throw new SimError(line, $"{method.DeclaringType?.Name}.{method.Name} failed: {inner.GetType().Name}: {inner.Message}", gameFault: true);
        }
    }
}
