using System.Numerics;
using Pellmoor.Character;
using Pellmoor.Climb;
using Pellmoor.Platform;
using Pellmoor.Platform.Animation;
using Pellmoor.Platform.Physics;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Scene;

/// <summary>
/// The climbing character of a level. The root walks the stand points; the model child can be lifted by a
/// ride or drop on a fall without moving it. The root turns 15 degrees per board laid and so stays a quarter
/// turn behind the board's own yaw; the mesh is turned back by that quarter so the character faces up the stairs.
/// </summary>
public static class CharacterScene
{
    /// <summary>The animation states by the value of "State"; the desktop poses the character by these names.</summary>
    public static readonly (string Name, int Value, float Length, bool Loop)[] States =
    [
        ("Idle", 0, 2f, true),
        ("爬楼", 1, 0.5f, true),
        ("滚动", 2, 0.6f, true),
        ("Walk", 3, 0.8f, true),
        ("Cheer", 4, 1.2f, true),
        ("RideMount", 5, 0.6f, true),
        ("RideSofa", 6, 0.6f, true),
        ("UpIncome", 7, 1f, false),
        ("UpStamina", 8, 1f, false),
        ("UpSpeed", 9, 1f, false),
        ("Fall", 10, 1f, true),
        ("Cheer11", 11, 1.2f, true),
    ];

    /// <summary>Each upgrade pose ends itself: its last moment calls the character's hook, which stops pose and glow.</summary>
    static readonly (string State, string Hook)[] UpgradeEnds = [("UpIncome", nameof(Role.UpGold)), ("UpStamina", nameof(Role.UpEndurance)), ("UpSpeed", nameof(Role.UpSpeed))];

    public static SceneObject Build(World world, SceneObject parent)
    {
        var root = world.CreateObject("Role", parent);
        root.Tag = "Player";
        root.AddComponent<Body>();
        var feet = root.AddComponent<BoxCollider>();
        // Feet only: enters the plank it stands on and not the one 0.4 above.
        feet.IsTrigger = true;
        feet.Size = new Vector3(0.4f, 0.2f, 0.4f);
        feet.Center = new Vector3(0f, 0.05f, 0f);
        var pm = root.AddComponent<PlayerManger>();

        var model = world.CreateObject("Player", root);
        var animator = model.AddComponent<Animator>();
        foreach (var (name, value, length, loop) in States) animator.AddState(name, value, length, loop);
        foreach (var (state, hook) in UpgradeEnds) animator.AddEvent(state, 0.95f, hook);
        model.AddComponent<Body>();
        // The body itself, for the collisions the character reacts to (layer 11); contacts only report, they never push.
        var hull = model.AddComponent<BoxCollider>();
        hull.Size = new Vector3(0.5f, 1.5f, 0.4f);
        hull.Center = new Vector3(0f, 0.8f, 0f);
        var facing = world.CreateObject("Mesh", model);
        facing.Transform.LocalEuler = new Vector3(0f, -90f, 0f);
        var spine = world.CreateObject("Bip001Spine", facing);
        var skin = new Material { Color = Color.Hex("#FFD2A8"), TextureOffset = new Vector2(0f, 0.53f) };
        var body = spine.AddComponent<MeshRenderer>();
        body.Model = Models.Character;
        body.Material = skin;
        pm.animator = animator;
        pm.Player = model;
        pm.Bip001Spine = spine;
        pm.material = skin;
        Wear(world, pm, facing, PropSeat.Head, new Vector3(0f, 1.6f, 0f));
        pm.birdEggPos = world.CreateObject("birdEggPos", facing);
        pm.birdEggPos.Transform.LocalPosition = new Vector3(0f, 0.9f, -0.35f);
        RoleScene.Build(world, model, facing, pm.birdEggPos, animator);

        var rides = world.CreateObject("Rides", root);
        rides.Transform.LocalEuler = new Vector3(0f, -90f, 0f);
        Wear(world, pm, rides, PropSeat.Ride, Vector3.Zero);

        pm.SweatEffect = Effect(world, root, "SweatEffect", "sweat", "#7FD3FF", new Vector3(0f, 1.5f, 0f), shown: false, rate: 10f);
        pm.EeathEffect = Effect(world, root, "EeathEffect", "burst", "#FFFFFF", new Vector3(0f, 0.8f, 0f), shown: true, rate: 60f);
        pm.EeathEffect.PlayOnShow = false;
        // Confetti rains around the climber for as long as the win card is up.
        var celebration = Effect(world, root, "WinEffect", "celebration", "#FFD84A", new Vector3(0f, 2f, 0f), shown: false, rate: 70f);
        (celebration.Size, celebration.Lifetime) = (0.3f, 2.2f);
        pm.WinEffect = celebration.Object;
        Payoffs(world, root, pm);
        pm.UpEffect_1 = Upgrade(world, root, 1, "#FFD84A");
        pm.UpEffect_2 = Upgrade(world, root, 2, "#FF6B6B");
        pm.UpEffect_3 = Upgrade(world, root, 3, "#6BC7FF");
        pm.CoolingEffect = Effect(world, root, "CoolingEffect", "mist", "#BFEFFF", new Vector3(0f, 1f, 0f), shown: false, rate: 30f).Object;
        pm.windEffect = Effect(world, root, "windEffect", "wind", "#E6F7FF", new Vector3(0f, 1f, 0f), shown: false, rate: 30f).Object;
        return root;
    }

    static void Payoffs(World world, SceneObject root, PlayerManger pm)
    {
        var payoffs = root.AddComponent<PayoffMoments>();
        payoffs.Climber = pm;
        payoffs.FallenHat = Prop(world, root, "FallenHat", Models.Hat, "#E84A5F", Vector3.Zero);
        payoffs.Puff = Effect(world, root, "Puff", "poof", "#E8E4DC", new Vector3(0f, 0.7f, 0f), shown: true, rate: 36f);
        payoffs.Puff.PlayOnShow = false;
        (payoffs.Puff.Size, payoffs.Puff.Lifetime) = (0.45f, 1.4f);
        // Beside the climber on the end point's platform; the win effect hangs 2 above its feet.
        var flag = world.CreateObject("Flag", pm.WinEffect!);
        flag.Transform.LocalPosition = new Vector3(-0.8f, -2f, 0.3f);
        Part(world, flag, Models.Cylinder, "#F4F1EA", new Vector3(0f, 0.8f, 0f), new Vector3(0.06f, 1.6f, 0.06f));
        Part(world, flag, Models.Cube, "#FF5A5F", new Vector3(0.28f, 1.4f, 0f), new Vector3(0.5f, 0.32f, 0.04f));
        flag.SetActive(false);
        payoffs.Flag = flag;
    }

    static void Part(World world, SceneObject parent, string model, string color, Vector3 at, Vector3 size)
    {
        var o = world.CreateObject(model, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Model = model;
        renderer.Material.Color = Color.Hex(color);
    }

    static ParticleEmitter Upgrade(World world, SceneObject root, int n, string color)
    {
        var effect = Effect(world, root, "UpEffect_" + n, "sparkle", color, new Vector3(0f, 0.8f, 0f), shown: true, rate: 40f);
        effect.PlayOnShow = false;
        return effect;
    }

    /// <summary>The climber's object for every prop of the seat, hidden until the prop works.</summary>
    static void Wear(World world, PlayerManger pm, SceneObject parent, PropSeat seat, Vector3 at)
    {
        foreach (var prop in Props.All.Where(p => p.Seat == seat))
            prop.Wear(pm, Prop(world, parent, prop.Name, prop.Model, prop.Color, at));
    }

    static SceneObject Prop(World world, SceneObject parent, string name, string model, string color, Vector3 at)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Model = model;
        renderer.Material.Color = Color.Hex(color);
        o.SetActive(false);
        return o;
    }

    public static ParticleEmitter Effect(World world, SceneObject parent, string name, string kind, string color, Vector3 at, bool shown, float rate)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        var emitter = o.AddComponent<ParticleEmitter>();
        emitter.Kind = kind;
        emitter.Color = Color.Hex(color);
        emitter.Rate = rate;
        o.SetActive(shown);
        return emitter;
    }
}
