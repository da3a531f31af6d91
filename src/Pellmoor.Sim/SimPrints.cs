/*
 * Steps that report state: each Run fetches one value through the session and hands it to
 * session.Print with the label for the output line. The steps hold only what was parsed and read
 * the rest when they run, which matters because a bench run plays the same step objects again on
 * new sessions. A step whose NeedsGame is false may stand before start in a script.
 */
using System.Reflection;

namespace Pellmoor.Sim;

/// <summary>A member chain of a type, such as <c>GameData.Height</c>, <c>GameManger.LevelObj.Name</c> or <c>GameData.MovePos[0]</c>.</summary>
public sealed record PrintMemberStep(int Line, MemberChain Chain) : SimStep(Line)
{
    public override void Run(SimSession session) => session.Print(Line, Chain.Text, Chain.Read(session.Host.World, Line));
}

public sealed record PrintSaveStep(int Line, string Key) : SimStep(Line)
{
    public override bool NeedsGame => false;
    public override void Run(SimSession session) => session.Print(Line, "save " + Key, session.StoredValue(Key));
}

public sealed record PrintHostStep(int Line) : SimStep(Line)
{
    public override bool NeedsGame => false;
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
        // Without an instance the dump shows GameData as null and does not fail.
        var data = GameData._instance;
        var fields = data == null
            ? null
            : typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Instance)
                .OrderBy(f => f.MetadataToken)
                .Select(f => new KeyValuePair<string, object?>(f.Name, f.GetValue(data)))
                .ToList();
        // Pairs typed as string and object? are what SimJson.Value writes as a JSON object, so
        // this prints nested objects, not arrays.
        session.Print(Line, "dump", new List<KeyValuePair<string, object?>> { new("store", store), new("GameData", fields) });
    }
}
