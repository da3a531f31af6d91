using System.Numerics;
using Pellmoor.Character;
using Pellmoor.Platform.Animation;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Scene;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>Draws the climber limb by limb in the pose of its animator, its skin reddened by exertion.</summary>
public sealed class CharacterDrawer(ModelLibrary models)
{
    static readonly Color4 Flushed = Color4.Hex(0xFF5A4A);
    /// <summary>The climber seen through what hides it: a pale glow, reddening with exertion as its skin does.</summary>
    static readonly Color4 Ghost = Color4.Hex(0xE8F1FF) with { A = 170 };
    static readonly Color4 GhostFlushed = Flushed with { A = 190 };

    /// <summary>0.53 is the normal skin, 0.67 full red; outside values are clamped.</summary>
    public static float Exertion(Material material) => Math.Clamp((material.TextureOffset.Y - 0.53f) / 0.14f, 0f, 1f);

    public static Color4 SkinTint(Material material) => Color4.Lerp(Palette.Skin, Flushed, Exertion(material));

    public void Draw(LitShader shader, MeshRenderer renderer, float clock) => Draw(shader, renderer, clock, null);

    /// <summary>
    /// The climber in one flat colour, carrying its exhaustion tint, for the pass that draws it where the column,
    /// a stand or the scenery hides it.
    /// </summary>
    public void DrawSilhouette(LitShader shader, MeshRenderer renderer, float clock)
    {
        var tint = Color4.Lerp(Ghost, GhostFlushed, Exertion(renderer.Material));
        Draw(shader, renderer, clock, tint with { A = (byte)(tint.A * Color4.From(renderer.Material.Color).A / 255) });
    }

    void Draw(LitShader shader, MeshRenderer renderer, float clock, Color4? flat)
    {
        var pose = CharacterPose.For(FindAnimator(renderer.Object), clock);
        var hip = new Vector3(0, 0.55f, 0);
        var body = Matrix4x4.CreateTranslation(-hip)
                   * Matrix4x4.CreateFromQuaternion(EulerMath.FromEuler(pose.BodyEuler))
                   * Matrix4x4.CreateTranslation(hip + pose.BodyOffset)
                   * renderer.Transform.WorldMatrix;
        // The material's colour is the skin's; the clothes keep their own colours and share only its fade.
        var skin = flat ?? SkinTint(renderer.Material) with { A = Color4.From(renderer.Material.Color).A };
        var unlit = flat != null;
        foreach (var p in models.Parts) DrawLimb(shader, p, pose, body, skin, unlit);
        if (FindRole(renderer.Object) is not { } role) return;
        foreach (var clothes in role.BoxProp)
        {
            if (!clothes.ActiveSelf || clothes.GetComponent<MeshRenderer>() is not { } worn || !models.Worn.TryGetValue(worn.Model, out var parts)) continue;
            foreach (var p in parts) DrawLimb(shader, p, pose, body, skin, unlit);
        }
    }

    /// <summary>
    /// Clothes not worn, as a mystery box shows what it holds: the pieces in their places on a climber at rest,
    /// centred on the object so they spin about their middle. Clothes on a climber are drawn with it instead.
    /// </summary>
    public void DrawAlone(LitShader shader, MeshRenderer r)
    {
        if (FindRole(r.Object) != null || !models.Worn.TryGetValue(r.Model, out var parts)) return;
        var at = Matrix4x4.CreateTranslation(-models.WornCentre(r.Model)) * r.Transform.WorldMatrix;
        var tint = Color4.From(r.Material.Color) with { R = 255, G = 255, B = 255 };
        // Indexed: a foreach over the read-only list would allocate its enumerator every frame.
        for (var i = 0; i < parts.Count; i++) shader.Draw(parts[i].Mesh, Space.ToRaylib(Matrix4x4.CreateTranslation(parts[i].Part.Pivot) * at), tint);
    }

    static void DrawLimb(LitShader shader, UploadedPart p, CharacterPose pose, Matrix4x4 body, Color4 tint, bool unlit)
    {
        var joint = Matrix4x4.CreateFromQuaternion(EulerMath.FromEuler(pose.Joint(p.Part.Name))) * Matrix4x4.CreateTranslation(p.Part.Pivot);
        shader.Draw(p.Mesh, Space.ToRaylib(joint * body), tint, unlit);
    }

    /// <summary>Whether a model is worn clothing, which only the climber it is worn by draws.</summary>
    public static bool IsWorn(string model) => Array.IndexOf(RoleScene.Clothes, model) >= 0;

    static Role? FindRole(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.Object.GetComponent<Role>() is { } r) return r;
        return null;
    }

    /// <summary>The animator beside the model, or on the nearest ancestor (the character root), or below it.</summary>
    static Animator? FindAnimator(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.Object.GetComponent<Animator>() is { } a) return a;
        return o.GetComponentInChildren<Animator>(true);
    }
}
