using System.Numerics;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.Tests;

/// <summary>What happened, in order, across every probe of a test.</summary>
sealed class Journal
{
    public readonly List<string> Lines = new();
    public void Add(string line) => Lines.Add(line);
    public void Clear() => Lines.Clear();
}

/// <summary>Writes "name.hook" for each lifecycle hook it gets.</summary>
class Probe(Journal log, string name) : Component
{
    protected readonly Journal Log = log;
    public string Name { get; } = name;
    protected internal override void OnCreate() => Log.Add($"{Name}.create");
    protected internal override void OnEnable() => Log.Add($"{Name}.enable");
    protected internal override void OnStart() => Log.Add($"{Name}.start");
    protected internal override void OnDisable() => Log.Add($"{Name}.disable");
    protected internal override void OnDestroy() => Log.Add($"{Name}.destroy");
}

/// <summary>A probe that also logs its per-step and per-frame hooks.</summary>
sealed class Ticker(Journal log, string name) : Probe(log, name)
{
    public Action? EachFrame;
    protected internal override void OnFixedStep() => Log.Add($"{Name}.fixed");
    protected internal override void OnFrame()
    {
        Log.Add($"{Name}.frame");
        EachFrame?.Invoke();
    }
    protected internal override void OnAfterFrame() => Log.Add($"{Name}.after");
}

/// <summary>Counts calls of its per-step and per-frame hooks.</summary>
sealed class Counter : Component
{
    public int Steps, Frames;
    protected internal override void OnFixedStep() => Steps++;
    protected internal override void OnFrame() => Frames++;
}

static class Kit
{
    public static HeadlessHost Host(float frameTime = 1f / 60f) => new(new HeadlessOptions { FrameTime = frameTime });

    public static T Add<T>(this HeadlessHost host, string name = "o") where T : Component, new() =>
        host.World.CreateObject(name).AddComponent<T>();

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
}

/// <summary>A component with nothing of its own, to own calls, routines and animations.</summary>
sealed class Plain : Component;

/// <summary>A host of a test's world that only draws, so a test can see where drawing falls in the frame.</summary>
sealed class DrawingHost(World world, Action draw) : FrameHost
{
    public override World World => world;
    public override float FrameTime => 1f / 60f;
    protected override void Draw(float seconds) => draw();
}
