/*
 * Checks when component hooks run for objects built by templates or in a scene, and what FindShown
 * returns. Builders passed to Register or BuildScene create objects and attach probes, and the
 * world holds back their create and enable hooks until the outermost builder has returned. A
 * "built" line written at the end of a builder shows in the journal which hooks ran before and
 * after that point.
 */
using System.Numerics;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tests;

namespace Pellmoor.Platform.Tests.Scene;

public class BuildTests
{
    /// <summary>
    /// Copies its placement while OnCreate runs, because reading the transform after Instantiate
    /// returns would not show whether it was already set when the hook ran.
    /// </summary>
    sealed class PlacedProbe(Journal log) : Component
    {
        public Vector3 PositionAtCreate;
        public bool ParentAtCreate;
        protected internal override void OnCreate()
        {
            PositionAtCreate = Transform.Position;
            ParentAtCreate = Transform.Parent != null;
            log.Add($"{Object.Name}.create");
        }
    }

    static SceneObject Tree(World world, Journal log)
    {
        var root = world.CreateObject("root");
        root.Attach(new Probe(log, "root"));
        var child = world.CreateObject("child", root);
        child.Attach(new Probe(log, "child"));
        var hidden = world.CreateObject("hidden", root);
        // Hidden before its probe is attached, so the probe isn't created along with the rest of
        // the tree.
        hidden.SetActive(false);
        hidden.Attach(new Probe(log, "hidden"));
        log.Add("built");
        return root;
    }

    [Fact]
    public void Hooks_of_a_template_run_only_once_the_whole_tree_exists()
    {
        using var host = Kit.Host();
        var log = new Journal();
        host.World.Templates.Register("T", w => Tree(w, log));
        var made = host.World.Instantiate("T");
        Assert.NotNull(made);
        // The parent comes before the child, and each object gets create and enable together
        // before the next one starts.
        Assert.Equal(["built", "root.create", "root.enable", "child.create", "child.enable"], log.Lines);
        made!.Transform.Find("hidden")!.Object.SetActive(true);
        // The first five lines belong to the build; showing the object later gives it the two
        // hooks it had missed.
        Assert.Equal(["hidden.create", "hidden.enable"], log.Lines.Skip(5));
    }

    [Fact]
    public void A_placed_clone_is_where_it_belongs_before_its_hooks_run()
    {
        using var host = Kit.Host();
        var log = new Journal();
        var parent = host.World.CreateObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        host.World.Templates.Register("T", w =>
        {
            var o = w.CreateObject("clone");
            o.Attach(new PlacedProbe(log));
            return o;
        });
        // The position is a world position: the parent stands at x = 10, so treating it as local
        // would put the clone at x = 11 instead of 1.
        var made = host.World.Instantiate("T", new Vector3(1, 2, 3), new Vector3(0, 90, 0), parent)!;
        var probe = made.GetComponent<PlacedProbe>()!;
        Kit.Near(new Vector3(1, 2, 3), probe.PositionAtCreate);
        Assert.True(probe.ParentAtCreate);
        Kit.Near(new Vector3(0, 90, 0), made.Transform.Euler, 1e-3f);
    }

    [Fact]
    public void A_missing_template_loads_as_nothing()
    {
        using var host = Kit.Host();
        Assert.Null(host.World.Instantiate("Nowhere/1"));
        Assert.Null(host.World.Instantiate("Nowhere/1", Vector3.Zero, Vector3.Zero));
    }

    [Fact]
    public void A_clone_made_inside_a_builder_wakes_with_the_outer_tree()
    {
        using var host = Kit.Host();
        var log = new Journal();
        host.World.Templates.Register("Inner", w =>
        {
            var o = w.CreateObject("inner");
            o.Attach(new Probe(log, "inner"));
            return o;
        });
        host.World.Templates.Register("Outer", w =>
        {
            var o = w.CreateObject("outer");
            o.Attach(new Probe(log, "outer"));
            // This first clone is left without a parent and becomes a root of its own, while the
            // second is moved under outer. That makes two roots in the end.
            w.Instantiate("Inner");
            var under = w.Instantiate("Inner")!;
            under.Transform.SetParent(o.Transform);
            log.Add("built");
            return o;
        });
        host.World.Instantiate("Outer");
        // The inner Instantiate calls wake nothing on their return; otherwise the inner lines
        // would come before "built".
        Assert.Equal(["built", "outer.create", "outer.enable", "inner.create", "inner.enable", "inner.create", "inner.enable"], log.Lines);
        Assert.Equal(2, host.World.Roots.Count);
    }

    [Fact]
    public void A_scene_built_at_once_wakes_when_every_root_exists()
    {
        using var host = Kit.Host();
        var log = new Journal();
        // Both objects are roots, so no shared parent ties them together; BuildScene itself has to
        // delay the hooks.
        host.World.BuildScene(() =>
        {
            host.World.CreateObject("a").Attach(new Probe(log, "a"));
            host.World.CreateObject("b").Attach(new Probe(log, "b"));
            log.Add("built");
        });
        Assert.Equal(["built", "a.create", "a.enable", "b.create", "b.enable"], log.Lines);
    }

    /// <summary>
    /// Sealed, as FindShown accepts no type that others derive from.
    /// </summary>
    sealed class Tag(string name) : Component
    {
        public string Name { get; } = name;
    }

    [Fact]
    public void Finding_the_shown_gives_what_a_scene_walk_finds_in_the_order_attached()
    {
        using var host = Kit.Host();
        var world = host.World;
        // Created first but given its Tag last, so that creation order and attachment order differ
        // and the result can tell them apart.
        var late = world.CreateObject("late");
        var root = world.CreateObject("root");
        root.Attach(new Tag("root"));
        var hidden = world.CreateObject("hidden", root);
        hidden.Attach(new Tag("hidden"));
        hidden.SetActive(false);
        var gone = world.CreateObject("gone", root);
        gone.Attach(new Tag("gone"));
        var child = world.CreateObject("child", gone);
        child.Attach(new Tag("child of gone"));
        late.Attach(new Tag("late"));
        world.Destroy(gone);
        // Destroy only marks the object; running the update and the end of the frame carries it
        // out, and the child of gone goes with it.
        world.Update(0.02f);
        world.EndFrame();
        // The stale entry must vanish, which shows that FindShown replaces the list's contents
        // instead of adding to them.
        var found = new List<Tag> { new("stale") };
        world.FindShown(found);
        Assert.Equal(["root", "late"], found.Select(t => t.Name));
        // Compared as sets, so only the members have to agree with FindAll, not their order.
        Assert.Equal(found.ToHashSet(), world.FindAll<Tag>().ToHashSet());
        hidden.SetActive(true);
        world.CreateObject("after", root).Attach(new Tag("after"));
        world.FindShown(found);
        // The hidden tag returns to its place between root and late: order follows attachment, not
        // the moment of showing.
        Assert.Equal(["root", "hidden", "late", "after"], found.Select(t => t.Name));
    }

    [Fact]
    public void Finding_the_shown_refuses_a_type_others_derive_from() =>
        Assert.Throws<ArgumentException>(() => Kit.Host().World.FindShown(new List<Probe>()));
}
