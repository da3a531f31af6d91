using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Pellmoor.Platform;

namespace Pellmoor.Sim;

/// <summary>One member of a chain, with the element taken from it when the script wrote <c>[i]</c>.</summary>
public sealed record MemberLink(MemberInfo Member, int? Index);
