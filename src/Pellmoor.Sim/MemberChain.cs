using System.Collections;
using System.Text.RegularExpressions;
using Pellmoor.Platform;

namespace Pellmoor.Sim;

/// <summary>
/// A chain of public members from a type, such as <c>GameData.Height</c>, <c>GameManger.LevelObj.Name</c> or
/// <c>GameData.MovePos[3]</c>: the first member may be static, the rest are read from the live instance.
/// </summary>
public sealed partial record MemberChain(string Text, Type Type, IReadOnlyList<MemberLink> Links)
{
    /// <summary>The type the chain's value is declared as.</summary>
    public Type ValueType { get; init; } = typeof(object);

    /// <summary>Whether a word is written as <c>Type.member</c>, each member optionally indexed; scene paths have slashes instead.</summary>
    public static bool LooksLike(string word) => Shape().IsMatch(word);

    [GeneratedRegex(@"^[A-Za-z_]\w*(\.[A-Za-z_]\w*(\[\d+\])?)+$")]
    private static partial Regex Shape();

    public static MemberChain Parse(int n, string expr)
    {
        var parts = expr.Split('.');
        if (parts.Length < 2 || parts.Any(p => p.Length == 0)) throw SimScript.Bad(n, $"'{expr}' is not Type.member");
        var type = SimLookup.FindType(parts[0]) ?? throw SimScript.Bad(n, $"unknown type '{parts[0]}'");
        var links = new List<MemberLink>();
        var owner = type;
        foreach (var part in parts[1..])
        {
            var (name, index) = SplitIndex(n, part);
            var member = SimLookup.FindMember(owner, name, allowStatic: links.Count == 0)
                ?? throw SimScript.Bad(n, $"{owner.Name} has no public field, property or getter {name}");
            owner = SimLookup.TypeOf(member);
            if (index != null) owner = ElementType(owner) ?? throw SimScript.Bad(n, $"{owner.Name} {name} is not a list or array");
            links.Add(new MemberLink(member, index));
        }
        return new MemberChain(expr, type, links) { ValueType = owner };
    }

    static (string name, int? index) SplitIndex(int n, string part)
    {
        var open = part.IndexOf('[');
        if (open < 0) return (part, null);
        if (!part.EndsWith(']')) throw SimScript.Bad(n, $"'{part}' is not member[INDEX]");
        var index = SimScript.Int(n, part[(open + 1)..^1], "index");
        return index >= 0 ? (part[..open], index) : throw SimScript.Bad(n, $"index {index} is negative");
    }

    static Type? ElementType(Type list) =>
        list.IsArray ? list.GetElementType()
        : list.GetInterfaces().Append(list)
            .FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IList<>))?.GetGenericArguments()[0];

    /// <summary>The value now; null when a member on the way holds nothing. An index past the end fails the line.</summary>
    public object? Read(World world, int line)
    {
        object? value = SimLookup.IsStatic(Links[0].Member) ? null : SimLookup.LiveInstance(world, Type, line);
        foreach (var link in Links)
        {
            value = SimLookup.Read(link.Member, value, line);
            if (value == null) return null;
            if (link.Index is not { } i) continue;
            var list = (IList)value;
            if (i >= list.Count) throw new SimError(line, $"{Text}: no element {i} ({list.Count} in {link.Member.Name})");
            value = list[i];
        }
        return value;
    }
}
