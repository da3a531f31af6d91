/*
 * Answers a script's queries, each step handing one value to session.Print with its line number
 * and a label. Member chains are read from the running game, while saves, host calls and log lines
 * come from the session and can be printed before a launch.
 */
using System.Reflection;

namespace Pellmoor.Hosting;

/// <summary>A member chain of a type, such as <c>GameData.Height</c> or <c>GameManger.LevelObj.Name</c>.</summary>
public sealed record PrintMemberStep(int Line, string Expr, Type Type, IReadOnlyList<MemberInfo> Chain) : SimStep(Line)
{
    public override void Run(SimSession session)
    {
        var first = Chain[0];
        // A static first member needs no live instance; otherwise the chain starts from one found
        // now.
        object? value = SimLookup.IsStatic(first) ? null : SimLookup.LiveInstance(session.Host.World, Type, Line);
        foreach (var member in Chain)
        {
            value = SimLookup.Read(member, value, Line);
            // A null partway ends the walk and is printed as the result: if LevelObj is null,
            // GameManger.LevelObj.Name prints null instead of failing.
            if (value == null) break;
        }
        session.Print(Line, Expr, value);
    }
}

public sealed record PrintSaveStep(int Line, string Key) : SimStep(Line)
{
    public override bool NeedsGame => false;
    /// <summary>
    /// An absent key prints null.
    /// </summary>
    public override void Run(SimSession session) => session.Print(Line, "save " + Key, session.StoredValue(Key));
}

public sealed record PrintHostStep(int Line) : SimStep(Line)
{
    public override bool NeedsGame => false;
    /// <summary>
    /// Calls carried over from earlier launches come first and are cleared once taken, so a later
    /// print does not repeat them.
    /// </summary>
    public override void Run(SimSession session) => session.Print(Line, "host", session.TakeHostCalls());
}

public sealed record PrintLogStep(int Line) : SimStep(Line)
{
    public override bool NeedsGame => false;
    public override void Run(SimSession session) => session.Print(Line, "log", session.TakeLog());
}

/// <summary>Every store key with its value, and every field of the run state.</summary>
public sealed record DumpStep(int Line) : SimStep(Line)
{
    public override void Run(SimSession session)
    {
        var store = session.Store.Keys.Select(k => new KeyValuePair<string, object?>(k, session.StoredValue(k))).ToList();
        var data = GameData._instance;
        // Without a GameData instance the entry is null. Sorting by metadata token fixes the field
        // order, which reflection does not guarantee, so dumps stay comparable between runs.
        var fields = data == null
            ? null
            : typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Instance)
                .OrderBy(f => f.MetadataToken)
                .Select(f => new KeyValuePair<string, object?>(f.Name, f.GetValue(data)))
                .ToList();
        session.Print(Line, "dump", new List<KeyValuePair<string, object?>> { new("store", store), new("GameData", fields) });
    }
}
