/*
 * Checks when trigger boxes report a body entering and leaving. Trigger and Walker place objects
 * in a headless world, and a Contacts component on each trigger writes its callbacks to a shared
 * Journal. The tests move, hide or resize objects, run a few frames so that the change is noticed,
 * and compare the whole journal, so a missing, repeated or misordered event fails.
 */
using System.Numerics;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Physics;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tests;

namespace Pellmoor.Platform.Tests.Physics;

public class ContactTests
{
    sealed class Contacts(Journal log) : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => log.Add($"{Object.Name} enter {other.Object.Name}");
        protected internal override void OnTriggerExit(Collider other) => log.Add($"{Object.Name} exit {other.Object.Name}");
    }

    static BoxCollider Trigger(HeadlessHost host, Journal log, string name, Vector3 at)
    {
        var o = host.World.CreateObject(name);
        o.Transform.Position = at;
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // Contacts takes the journal in its constructor, so it is built here and attached as a
        // finished instance.
        o.Attach(new Contacts(log));
        return box;
    }

    static SceneObject Walker(HeadlessHost host, Vector3 at, float size = 1f)
    {
        var o = host.World.CreateObject("walker");
        o.Transform.Position = at;
        // The walker has a Body and the triggers have none, so the tests cover moving bodies as
        // well as triggers moved onto a resting one.
        o.AddComponent<Body>();
        o.AddComponent<BoxCollider>().Size = new Vector3(size);
        return o;
    }

    [Fact]
    public void A_body_walking_along_still_triggers_enters_and_leaves_each_once()
    {
        var host = Kit.Host();
        var log = new Journal();
        for (var i = 0; i < 3; i++) Trigger(host, log, "t" + i, new Vector3(i * 2f, 0, 0));
        var walker = Walker(host, new Vector3(-5f, 0, 0), 0.5f);
        // The walker starts well to the left, so these frames must leave the journal empty.
        host.Frames(3);
        Assert.Empty(log.Lines);

        // Steps of 0.25 are smaller than the walker's width of 0.5, so it cannot jump over a
        // trigger. The walk ends at 6, beyond the last trigger at 4, so the final exit is seen as
        // well.
        for (var x = -2f; x <= 6f; x += 0.25f)
        {
            walker.Transform.Position = new Vector3(x, 0, 0);
            host.Frames(2);
        }

        Assert.Equal(["t0 enter walker", "t0 exit walker", "t1 enter walker", "t1 exit walker", "t2 enter walker", "t2 exit walker"], log.Lines);
        host.Dispose();
    }

    [Fact]
    public void Standing_still_inside_gives_no_more_events_and_hiding_gives_the_exit()
    {
        var host = Kit.Host();
        var log = new Journal();
        Trigger(host, log, "t", Vector3.Zero);
        var walker = Walker(host, Vector3.Zero);
        host.Frames(30);
        Assert.Equal(["t enter walker"], log.Lines);

        // Hiding the walker must count as leaving although its position is unchanged, and showing
        // it again as a new entry.
        walker.SetActive(false);
        host.Frames(2);
        Assert.Equal(["t enter walker", "t exit walker"], log.Lines);

        walker.SetActive(true);
        host.Frames(2);
        Assert.Equal(["t enter walker", "t exit walker", "t enter walker"], log.Lines);
        host.Dispose();
    }

    [Fact]
    public void A_trigger_that_moves_onto_a_resting_body_enters_and_a_grown_one_too()
    {
        var host = Kit.Host();
        var log = new Journal();
        Walker(host, Vector3.Zero);
        var moving = Trigger(host, log, "m", new Vector3(0, 5, 0)).Object;
        var box = Trigger(host, log, "g", new Vector3(0, -3, 0));
        host.Frames(3);
        Assert.Empty(log.Lines);

        moving.Transform.Position = Vector3.Zero;
        host.Frames(2);
        // Centred at -3, a box 6 high reaches up to 0, while the walker reaches down to -0.5, so
        // they overlap without either having moved.
        box.Size = new Vector3(6f);
        host.Frames(2);

        Assert.Equal(["m enter walker", "g enter walker"], log.Lines);
        host.Dispose();
    }
}
