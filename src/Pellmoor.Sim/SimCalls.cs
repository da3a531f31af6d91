/*
 * Turns the text after invoke or print into a step, resolving the names by reflection while the
 * script is still being parsed, so a misspelt type or operation stops the run before its first
 * step. Invoke types its arguments first and lets those types pick the overload; Print matches
 * fixed words and otherwise parses a member chain. Objects named in arguments stay unresolved
 * targets until the step runs.
 */
using System.Globalization;
using Pellmoor.Sim.Steps;

namespace Pellmoor.Sim;

/// <summary>Parses the lines that name game code (<c>invoke</c>, <c>print</c>) and checks the names against the game's types.</summary>
public static class SimCalls
{
    public static SimStep Invoke(int n, string rest)
    {
        var words = SimWords.Split(n, rest);
        if (words.Count == 0 || words[0].Quoted) throw SimScript.Bad(n, "usage: invoke Type.Operation [ARG ...]");
        var parts = words[0].Text.Split('.');
        if (parts.Length != 2 || parts.Any(p => p.Length == 0)) throw SimScript.Bad(n, $"'{words[0].Text}' is not Type.Operation");
        var type = SimLookup.FindType(parts[0]) ?? throw SimScript.Bad(n, $"unknown type '{parts[0]}'");
        // Arguments come before the method lookup because their runtime types choose the overload:
        // 3 fits int, long, float or double, while 3.5 fits only float or double.
        var arguments = words.Skip(1).Select(w => Argument(n, w)).ToArray();
        var method = SimLookup.FindOperation(type, parts[1], arguments)
            ?? throw SimScript.Bad(n, $"{type.Name} has no public operation {parts[1]} taking ({Describe(arguments)})");
        return new InvokeStep(n, type, method, arguments);
    }

    public static SimStep Print(int n, string[] args)
    {
        switch (args)
        {
            // The fixed words must precede the one-word case, which would otherwise take a bare
            // host or save as a member chain.
            case ["save", var key]: return new PrintSaveStep(n, key);
            case ["save", ..]: throw SimScript.Bad(n, "usage: print save KEY");
            case ["host"]: return new PrintHostStep(n);
            case ["log"]: return new PrintLogStep(n);
            case ["focus"]: return new PrintFocusStep(n);
            case [var expr]: return new PrintMemberStep(n, MemberChain.Parse(n, expr));
            default: throw SimScript.Bad(n, "usage: print Type.member | print save KEY | print host | print log | print focus");
        }
    }

    /// <summary>A script argument: quoted text, true or false, a whole number, a float, or an object by Type.member or scene path.</summary>
    static object Argument(int n, SimWord word)
    {
        // Quotes force text, so "true" and "3" in quotes never become a bool or a number.
        if (word.Quoted) return word.Text;
        var text = word.Text;
        if (text is "true") return true;
        if (text is "false") return false;
        // Whole numbers are tried before floats; one too large for int, such as 3000000000, falls
        // through to float.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i)) return i;
        if (text.Contains('/') || MemberChain.LooksLike(text)) return SimTarget.Parse(n, text);
        return SimScript.Float(n, text, "argument");
    }

    static string Describe(object[] arguments) =>
        string.Join(", ", arguments.Select(a => a switch
        {
            bool => "bool",
            int => "int",
            string => "text",
            SimTarget t => t.DeclaredType.Name,
            _ => "float",
        }));
}
