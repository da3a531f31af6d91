/*
 * Runs one frame of a headless host and compares the hook names a recording component wrote with
 * the expected order. The zero-delay call shares the same list, so its place among the hooks is
 * checked too.
 */
using Pellmoor.Platform;

namespace Pellmoor.Platform.Tests;

public class FrameOrderTests
{
    sealed class Recorder : Component
    {
        public readonly List<string> Log = new();
        protected internal override void OnCreate() => Log.Add("create");
        protected internal override void OnEnable() => Log.Add("enable");
        protected internal override void OnStart() => Log.Add("start");
        protected internal override void OnFixedStep() => Log.Add("fixed");
        protected internal override void OnFrame() => Log.Add("frame");
        protected internal override void OnAfterFrame() => Log.Add("after");
    }

    [Fact]
    public void Hooks_run_in_the_documented_order()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        var r = host.World.CreateObject("r").AddComponent<Recorder>();
        // Although the delay is zero and set before the first frame, the call waits until the
        // frame hooks have run.
        r.After(0f, () => r.Log.Add("delayed"));
        host.Frame();
        Assert.Equal(["create", "enable", "start", "fixed", "frame", "delayed", "after"], r.Log);
    }
}
