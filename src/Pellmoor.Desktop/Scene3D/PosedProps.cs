using System.Numerics;
using Pellmoor.Character;
using Pellmoor.Climb;
using Pellmoor.Platform.Animation;
using Pellmoor.Platform.Rendering;
using Pellmoor.Scene;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>Draws the birds with their wings and bodies posed, and the little hand in its flick.</summary>
public sealed class PosedProps(ModelLibrary models)
{
    static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1f, 1f, 1f);

    /// <summary>Whether a renderer is posed as it moves, so it must not be merged into the still meshes.</summary>
    public static bool Moves(MeshRenderer r) => r.Model == Models.Bird || (r.Model == Models.Hand && Flicking(r) != null);

    /// <summary>Draws a posed renderer; false for one drawn as it stands.</summary>
    public bool Draw(LitShader shader, MeshRenderer r, float clock)
    {
        if (r.Model == Models.Bird) DrawBird(shader, r, clock);
        else if (r.Model == Models.Hand && Flicking(r) is { } flick) DrawFlick(shader, r, flick.StateTime);
        else return false;
        return true;
    }

    /// <summary>
    /// The flick swings the hand about its wrist across the view, whichever way its stand turned it, towards the
    /// side of the screen the climber stands on.
    /// </summary>
    void DrawFlick(LitShader shader, MeshRenderer r, float t)
    {
        var wrist = r.Transform.Position;
        var towards = 1f;
        if (r.World.MainCamera is { } camera && LevelManger._instance?.Player is { } climber)
            towards = camera.WorldToScreen(climber.Transform.Position).X >= camera.WorldToScreen(wrist).X ? 1f : -1f;
        // Turning about the view's axis by a positive angle takes the fingertip to the left.
        var swing = Matrix4x4.CreateTranslation(-wrist) * Matrix4x4.CreateRotationZ(-towards * PropPoses.FlickAngle(t)) * Matrix4x4.CreateTranslation(wrist);
        shader.Draw(models.Mesh(Models.Hand), Space.ToRaylib(r.Transform.WorldMatrix * swing), Tint(r));
    }

    void DrawBird(LitShader shader, MeshRenderer r, float clock)
    {
        var bird = r.Object.GetComponent<Bird>();
        var motion = bird == null ? BirdMotion.Rest : PropPoses.MotionOf(
            bird.Ani?.GetInteger("SwitchIndex") ?? 0,
            bird.WaitForGet,
            flying: !bird.WaitForGet && bird.Transform.LocalPosition.LengthSquared() > 1e-4f,
            casting: bird.Effect is { ActiveSelf: true });
        // Each bird keeps its own beat, so three perched birds do not bob as one.
        var pose = PropPoses.Bird(motion, clock + 0.7f * (bird?.Type ?? 0));
        var body = Matrix4x4.CreateRotationX(-pose.Pitch) * Matrix4x4.CreateRotationY(pose.Yaw) * Matrix4x4.CreateTranslation(pose.Offset) * World(r);
        var wing = Matrix4x4.CreateRotationZ(pose.Wing) * Matrix4x4.CreateTranslation(PropModels.BirdWingRoot);
        var tint = Tint(r);
        shader.Draw(models.Mesh(PropModels.BirdBodyModel), body, tint);
        shader.Draw(models.Mesh(PropModels.BirdWingModel), wing * body, tint);
        shader.Draw(models.Mesh(PropModels.BirdWingModel), wing * MirrorX * body, tint);
    }

    /// <summary>The hand's animator, on the holder it sits in, while it plays the flick.</summary>
    static Animator? Flicking(MeshRenderer r) =>
        r.Transform.Parent?.Object.GetComponent<Animator>() is { } a && a.GetInteger("tan") == 1 ? a : null;

    static Matrix4x4 World(MeshRenderer r) => Space.ToRaylib(r.Transform.WorldMatrix);

    static Color4 Tint(MeshRenderer r) => Color4.From(r.Material.Color);
}
