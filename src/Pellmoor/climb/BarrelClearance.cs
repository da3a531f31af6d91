using System.Numerics;
using Pellmoor.Character;
using Pellmoor.Platform.Scene;
using Pellmoor.Scene;

namespace Pellmoor.Climb;

/// <summary>
/// The waiting barrel hangs just over the climber's head, unless there it would stand in front of the live height
/// sign's face on the screen: then it hangs higher, clear above the sign, so the height reads whole (its minus too).
/// </summary>
public static class BarrelClearance
{
    /// <summary>The barrel model's reach from its base: its widest half and its height, in metres.</summary>
    public const float HalfWidth = 0.45f, Height = 1f;

    const float Step = 0.1f;

    /// <summary>Canvas units kept clear round the sign's face.</summary>
    const float Margin = 24f;

    /// <summary>Places the barrel over the head at <paramref name="feet"/> (its parent's space), as low as it may hang.</summary>
    public static void Place(SceneObject barrel, Vector3 feet, SceneObject? sign)
    {
        var lift = Tuning.BarrelOverHead;
        barrel.Transform.LocalPosition = feet + new Vector3(0f, lift, 0f);
        if (!sign.IsShown()) return;
        var (low, high) = SignFace.OnCanvas(sign!);
        // With room to spare, as the camera's sway moves the sign a little between the steps that place the barrel.
        var face = (low - new Vector2(Margin), high + new Vector2(Margin));
        while (SignFace.Overlap(face, OnCanvas(barrel)))
        {
            lift += Step;
            // Under the sign on the screen it would have to pass through it: just over the head is the lesser fault.
            if (lift > Tuning.BarrelOverHead + Tuning.BarrelLiftMost)
            {
                barrel.Transform.LocalPosition = feet + new Vector3(0f, Tuning.BarrelOverHead, 0f);
                return;
            }
            barrel.Transform.LocalPosition = feet + new Vector3(0f, lift, 0f);
        }
    }

    /// <summary>The rectangle the upright barrel covers on the canvas.</summary>
    public static (Vector2 Min, Vector2 Max) OnCanvas(SceneObject barrel)
    {
        var foot = barrel.Transform.Position;
        var side = (barrel.World.MainCamera?.Transform.Right ?? Vector3.UnitX) * HalfWidth;
        var up = new Vector3(0f, Height, 0f);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector3>)[foot - side, foot + side, foot + up - side, foot + up + side])
        {
            var p = OfferPlacement.OnCanvas(barrel.World, corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }
}
