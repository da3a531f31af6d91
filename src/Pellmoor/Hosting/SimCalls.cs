/*
 * Resolves the names in invoke and print lines by reflection while the script is parsed, so an
 * unknown type or member is reported before any step has run. Both commands cut the dotted name
 * with Split, then look members up through SimLookup. The resulting steps carry the resolved type
 * and members, and look for a live instance only when they run.
 */
using System.Reflection;

namespace Pellmoor.Hosting;

/// <summary>Parses the lines that name game code (<c>invoke</c>, <c>print</c>) and checks the names against the game's types.</summary>
public static class SimCalls
{
    public static SimStep Invoke(int n, string[] args)
    {
        if (args.Length == 0) throw SimScript.Bad(n, "usage: invoke Type.Operation [ARG ...]");
        var (type, names) = Split(n, args[0]);
        // "A.B" leaves one name and passes; "A" leaves none and "A.B.C" two, so both are refused.
        if (names.Length != 1) throw SimScript.Bad(n, $"'{args[0]}' is not Type.Operation");
        // Arguments get their types before the lookup, since FindOperation chooses the method by
        // them.
        var arguments = args[1..].Select(a => Argument(n, a)).ToArray();
        var method = SimLookup.FindOperation(type, names[0], arguments)
            ?? throw SimScript.Bad(n, $"{type.Name} has no public operation {names[0]} taking ({Describe(arguments)})");
        return new InvokeStep(n, type, method, arguments);
    }

    public static SimStep Print(int n, string[] args)
    {
        // Order matters: the keywords come before the one-word pattern, or "print host" would look
        // for a type called host. A bare "save" gets its usage message for the same reason.
        switch (args)
        {
            case ["save", var key]: return new PrintSaveStep(n, key);
            case ["save", ..]: throw SimScript.Bad(n, "usage: print save KEY");
            case ["host"]: return new PrintHostStep(n);
            case ["log"]: return new PrintLogStep(n);
            case [var expr]: return Member(n, expr);
            default: throw SimScript.Bad(n, "usage: print Type.member | print save KEY | print host | print log");
        }
    }

    static PrintMemberStep Member(int n, string expr)
    {
        var (type, names) = Split(n, expr);
        if (names.Length == 0) throw SimScript.Bad(n, $"'{expr}' is not Type.member");
        var chain = new List<MemberInfo>();
        var owner = type;
        foreach (var name in names)
        {
            var member = SimLookup.FindMember(owner, name, allowStatic: chain.Count == 0)
                ?? throw SimScript.Bad(n, $"{owner.Name} has no public field, property or getter {name}");
            chain.Add(member);
            // The next name is looked up on the declared type, so a member that only the runtime
            // value's subclass has is not found. Statics are allowed only as the first link.
            owner = SimLookup.TypeOf(member);
        }
        return new PrintMemberStep(n, expr, type, chain);
    }

    static (Type type, string[] members) Split(int n, string expr)
    {
        // "GameData.Height" gives the type GameData and ["Height"]; "GameData" alone gives an
        // empty array, which the callers must check. An empty part, as in "GameData..Height", is
        // refused.
        var parts = expr.Split('.');
        if (parts.Any(p => p.Length == 0)) throw SimScript.Bad(n, $"'{expr}' is not Type.member");
        var type = SimLookup.FindType(parts[0]) ?? throw SimScript.Bad(n, $"unknown type '{parts[0]}'");
        return (type, parts[1..]);
    }

    /// <summary>A script argument: true or false, a whole number, or a float.</summary>
    static object Argument(int n, string word) => word switch
    {
        "true" => true,
        "false" => false,
        _ when int.TryParse(word, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var i) => i,
        _ => SimScript.Float(n, word, "argument"),
    };

    /// <summary>
    /// Covers the three kinds Argument yields: "true" reads as bool, "5" as int and "5.5" as float.
    /// </summary>
    static string Describe(object[] arguments) =>
        string.Join(", ", arguments.Select(a => a switch { bool => "bool", int => "int", _ => "float" }));
}
