/*
 * Prints the stored values and the public instance fields of GameData as one line, reading the
 * fields by reflection so a new field appears without a change here.
 */
using System.Reflection;
using Pellmoor.State;

namespace Pellmoor.Sim.Steps;

/// <summary>Every store key with its value, and every field of the run state.</summary>
public sealed record DumpStep(int Line) : SimStep(Line)
{
    public override void Run(IScriptTarget session)
    {
        var store = session.StoredKeys.Select(k => new KeyValuePair<string, object?>(k, session.StoredValue(k))).ToList();
        // With no instance yet, GameData prints as null and the store still prints.
        var data = GameData._instance;
        // GetFields promises no order, so sorting by MetadataToken keeps the output the same every
        // run.
        var fields = data == null
            ? null
            : typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Instance)
                .OrderBy(f => f.MetadataToken)
                .Select(f => new KeyValuePair<string, object?>(f.Name, f.GetValue(data)))
                .ToList();
        session.Print(Line, "dump", new List<KeyValuePair<string, object?>> { new("store", store), new("GameData", fields) });
    }
}
