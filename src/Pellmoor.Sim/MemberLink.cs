using System.Reflection;

namespace Pellmoor.Sim;

/// <summary>One member of a chain, with the element taken from it when the script wrote <c>[i]</c>.</summary>
public sealed record MemberLink(MemberInfo Member, int? Index);
