using System.Globalization;
using Pellmoor.Platform.Services;

namespace Pellmoor.Platform.Hosting;

/// <summary>The phone host as a recorder: every call is kept; answers come only when a script or test sends them.</summary>
public sealed class RecordingHost : IHostActivity
{
    readonly List<(string method, int[] args)> calls = new();
    int taken;

    public IReadOnlyList<(string Method, int[] Args)> Calls => calls;
    public void Call(string method, int[] args) => calls.Add((method, args.ToArray()));

    public List<(string Method, int[] Args)> TakeNew()
    {
        var fresh = calls.Skip(taken).ToList();
        taken = calls.Count;
        return fresh;
    }

    public static string Describe((string Method, int[] Args) call) =>
        call.Args.Length == 0 ? call.Method : call.Method + "(" + string.Join(",", call.Args.Select(a => a.ToString(CultureInfo.InvariantCulture))) + ")";
}
