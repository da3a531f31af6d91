using System.Numerics;
using Pellmoor.Character;
using Pellmoor.Climb;
using Pellmoor.Platform;
using Pellmoor.Platform.Animation;
using Pellmoor.Platform.Physics;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Scene;

/// <summary>What sits on the path of a level: prop stands, the nest, the water barrel and the end point.</summary>
public static class StandScene
{
    /// <summary>Box contents by draw: the jacket, trousers, headband and shoes they win, then a pile of gold.</summary>
    static readonly (string Model, string Color, float Scale)[] BoxContents =
    [
        .. RoleScene.Clothes.Select(clothes => (clothes, "#FFFFFF", 1f)), (Models.Coin, "#FFD84A", 0.5f),
    ];

    /// <summary>
    /// A stand for board i: it sits at the outer end of a board a few back, beside and below the climber that
    /// takes its offer, so neither the stand nor the offer circle shown above it hides the climber; its trigger
    /// reaches over board i's stand point.
    /// </summary>
    public static SceneObject Stand(World world, SceneObject parent, int board, int type)
    {
        var back = Back(board);
        var o = OnPath(world, parent, "Stand" + type, board - back);
        Model(world, o, "Pedestal", Models.Stand, "#F2E6D0", Vector3.Zero);
        var trigger = o.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = Local(board - back, Spiral.OnBoard(board, Spiral.StandRadius + 0.3f)) + new Vector3(0f, 0.25f, 0f);
        trigger.Size = new Vector3(1.6f, 0.5f, 1.1f);
        var stand = o.AddComponent<DisplayStand>();
        stand.Type = type;
        foreach (var kind in Props.All)
        {
            var prop = kind.Id == Props.LittleHand ? LittleHand(world, o, kind.Color) : Model(world, o, "Prop_" + kind.Model, kind.Model, kind.Color, new Vector3(0f, 0.5f, 0f));
            prop.SetActive(false);
            stand.PropObj.Add(prop);
        }
        var box = stand.PropObj[Props.Box - 1];
        stand.Boxlid = Model(world, box, "Lid", Models.Lid, "#B38AF0", new Vector3(0f, 0.8f, 0.4f));
        stand.BoxEffect = CharacterScene.Effect(world, o, "BoxEffect", "burst", "#FFF2A8", new Vector3(0f, 1.2f, 0f), shown: false, rate: 50f).Object;
        stand.BoxPropEffect = CharacterScene.Effect(world, o, "BoxPropEffect", "sparkle", "#FFFFFF", new Vector3(0f, 1.6f, 0f), shown: false, rate: 20f).Object;
        foreach (var (model, color, scale) in BoxContents)
        {
            var content = Model(world, o, "Content_" + stand.BoxPropObj.Count, model, color, new Vector3(0f, 1.6f, 0f));
            content.Transform.LocalScale = new Vector3(scale);
            content.SetActive(false);
            stand.BoxPropObj.Add(content);
        }
        return o;
    }

    /// <summary>
    /// The nest at the outer end of a board, with the egg of each bird in it; the nest shows the one the player
    /// may pick up next. Each egg's trigger reaches over the board's stand point, where the character stops.
    /// </summary>
    public static SceneObject Nest(World world, SceneObject parent, int board)
    {
        var o = OnPath(world, parent, "Nest", board);
        var nest = o.AddComponent<Birdnest>();
        nest.BirdnestObj = Model(world, o, "NestModel", Models.Nest, "#8B5E34", Vector3.Zero);
        nest.BirdnestObj.SetActive(false);
        for (var i = 0; i < Birdnest.Birds; i++)
        {
            var egg = Model(world, o, "Egg" + i, Models.Egg, "#F5F0E1", new Vector3(0f, 0.2f, 0f));
            var trigger = egg.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            trigger.Center = new Vector3(Spiral.StandRadius - Spiral.OuterRadius + 0.3f, 0.05f, 0f);
            trigger.Size = new Vector3(1.6f, 0.5f, 1.1f);
            egg.AddComponent<BirDeggCollider>();
            egg.SetActive(false);
            nest.birdeggObj.Add(egg);
        }
        return o;
    }

    /// <summary>
    /// The little hand grows 14 times over when taken, so its model sits small inside a holder that stands at
    /// five times: on the stand it shows at its model's size, before the camera about 3.6 units tall.
    /// </summary>
    static SceneObject LittleHand(World world, SceneObject stand, string color)
    {
        var holder = world.CreateObject("Prop_" + Models.Hand, stand);
        holder.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        holder.Transform.LocalScale = new Vector3(HandRestScale);
        Model(world, holder, "HandModel", Models.Hand, color, Vector3.Zero).Transform.LocalScale = new Vector3(1f / HandRestScale);
        var animator = holder.AddComponent<Animator>();
        animator.AddState("Idle", 0, 1f, true, "tan");
        animator.AddState("Flick", 1, 0.6f, false, "tan");
        animator.AddEvent("Flick", HandFlickStrike, nameof(FingerPropAni.tanfei));
        holder.AddComponent<FingerPropAni>().animator = animator;
        return holder;
    }

    const float HandRestScale = 5f;

    /// <summary>Seconds into the flick when the finger strikes and the boost starts; the desktop's flick strikes then too.</summary>
    public const float HandFlickStrike = 0.25f;

    /// <summary>The barrel, hidden until offered; its first child is the pouring water.</summary>
    public static SceneObject Barrel(World world, SceneObject parent)
    {
        var barrel = world.CreateObject("Barrel", parent);
        var water = Model(world, barrel, "Water", Models.Water, "#5EC8F2", new Vector3(0f, 0f, 0f));
        water.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        water.SetActive(false);
        Model(world, barrel, "BarrelModel", Models.Barrel, "#9C6A37", Vector3.Zero);
        barrel.SetActive(false);
        return barrel;
    }

    /// <summary>The end point: a platform and flag beside the top of the spiral.</summary>
    public static SceneObject EndPoint(World world, SceneObject parent, Vector3 at)
    {
        var end = world.CreateObject("EndPos", parent);
        end.Transform.LocalPosition = at;
        Model(world, end, "Platform", Models.EndPoint, "#FFD84A", Vector3.Zero);
        return end;
    }

    /// <summary>
    /// How many boards back board i's stand sits: of two to four, the one furthest across the view from the
    /// climber on board i (the camera faces along z and follows the height only, so across is x).
    /// </summary>
    static int Back(int board) => Enumerable.Range(2, 3).MaxBy(k => MathF.Abs(Spiral.OnBoard(board - k, Spiral.OuterRadius).X - Spiral.OnBoard(board, Spiral.StandRadius).X));

    /// <summary>A level point in the frame of an object on board i's outer end (x out along the board, y up).</summary>
    static Vector3 Local(int board, Vector3 level)
    {
        var d = level - Spiral.OnBoard(board, Spiral.OuterRadius);
        var yaw = Spiral.Yaw(board) * MathF.PI / 180f;
        return new Vector3(d.X * MathF.Cos(yaw) - d.Z * MathF.Sin(yaw), d.Y, d.X * MathF.Sin(yaw) + d.Z * MathF.Cos(yaw));
    }

    static SceneObject OnPath(World world, SceneObject parent, string name, int board)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = Spiral.OnBoard(board, Spiral.OuterRadius);
        o.Transform.LocalEuler = new Vector3(0f, Spiral.Yaw(board), 0f);
        o.AddComponent<SitsOnBoard>().BoardIndex = board;
        return o;
    }

    public static SceneObject Model(World world, SceneObject parent, string name, string model, string color, Vector3 at)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Model = model;
        renderer.Material.Color = Color.Hex(color);
        return o;
    }
}
