using System.Numerics;
using Pellmoor.Character;
using Pellmoor.Platform;
using Pellmoor.Platform.Animation;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Scene;

/// <summary>What the character wears and carries: the four clothes, the egg stages on its back and the three perched birds.</summary>
public static class RoleScene
{
    /// <summary>Clothes in the order of the box contents that win them: jacket, trousers, headband, shoes.</summary>
    public static readonly string[] Clothes = [Models.Jacket, Models.Trousers, Models.Headband, Models.Shoes];

    static readonly string[] EggStages = [Models.Egg, Models.EggCrack1, Models.EggCrack2, Models.EggHatch];

    /// <summary>
    /// Perches by bird (cooling, storm, lucky): on the shoulders, out past the head and a little back so the face
    /// shows beside them, and on top of the head.
    /// </summary>
    static readonly (Vector3 At, float Yaw)[] Perches = [(new(-0.37f, 1.1f, -0.16f), -20f), (new(0.37f, 1.1f, -0.16f), 20f), (new(0f, 1.74f, -0.05f), 0f)];
    /// <summary>The birds' feathers, cooling, storm and lucky; the hatching panel shows the new bird in its own.</summary>
    public static readonly Color[] BirdColors = [Color.Hex("#7FD8FF"), Color.Hex("#8C7BD9"), Color.Hex("#FFC93C")];

    public static Role Build(World world, SceneObject model, SceneObject facing, SceneObject eggPoint, Animator animator)
    {
        var role = model.AddComponent<Role>();
        role.animator = animator;
        foreach (var clothes in Clothes)
        {
            var o = world.CreateObject(clothes, facing);
            o.AddComponent<MeshRenderer>().Model = clothes;
            o.SetActive(false);
            role.BoxProp.Add(o);
        }
        for (var s = 0; s < EggStages.Length; s++)
        {
            var stage = world.CreateObject("Birdegg" + s, eggPoint);
            var egg = world.CreateObject("Egg", stage);
            egg.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
            egg.AddComponent<MeshRenderer>().Model = EggStages[s];
            egg.AddComponent<SetMaterial>();
            stage.SetActive(false);
            role.Birdegg.Add(stage);
        }
        role.Effect = EggEffect(world, model);
        for (var b = 0; b < Perches.Length; b++) role.BirdObj.Add(Perch(world, facing, b));
        return role;
    }

    /// <summary>
    /// The burst of a crack or a hatch. The game puts this object level with the grown egg's foot, a little in
    /// front of it; the spray itself starts up at the egg's middle, so it bursts from the egg and not over the climber.
    /// </summary>
    static SceneObject EggEffect(World world, SceneObject model)
    {
        var effect = world.CreateObject("EggEffect", model);
        CharacterScene.Effect(world, effect, "Burst", "burst", "#FFF4C2", new Vector3(0f, EffectLift, 0f), shown: true, rate: 80f);
        effect.SetActive(false);
        return effect;
    }

    const float EffectLift = 0.9f;

    static SceneObject Perch(World world, SceneObject facing, int type)
    {
        var perch = world.CreateObject("BirdObj" + type, facing);
        perch.Transform.LocalPosition = Perches[type].At;
        perch.Transform.LocalEuler = new Vector3(0f, Perches[type].Yaw, 0f);
        perch.Transform.LocalScale = new Vector3(0.65f);
        var o = world.CreateObject("Bird" + type, perch);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Model = Models.Bird;
        renderer.Material.Color = BirdColors[type];
        var ani = o.AddComponent<Animator>();
        ani.AddState("Rest", 0, 1.2f, true, "SwitchIndex");
        ani.AddState("Flap", 1, 0.4f, true, "SwitchIndex");
        ani.AddState("Spin", 2, 0.8f, true, "SwitchIndex");
        var bird = o.AddComponent<Bird>();
        bird.Type = type;
        bird.Ani = ani;
        if (type == Bird.Cooling) bird.Effect = CharacterScene.Effect(world, o, "Effect", "mist", "#BFEFFF", new Vector3(0f, 0.1f, 0f), shown: false, rate: 40f).Object;
        bird.Effect1 = CharacterScene.Effect(world, o, "Effect1", "sparkle", "#FFF6A0", new Vector3(0f, 0.3f, 0f), shown: false, rate: 20f).Object;
        o.SetActive(false);
        return perch;
    }
}
