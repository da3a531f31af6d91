using System.Numerics;
using Pellmoor.Character;
using Pellmoor.Platform.Scene;
using Pellmoor.Scene;

namespace Pellmoor.Climb;

/// <summary>
/// The waiting barrel hangs just over the climber's head, unless there it would stand in front of the live height
/// sign's face on the screen: then it hangs the least way aside or higher that clears the sign, so the height reads
/// whole (its minus too).
/// </summary>
public static class BarrelClearance
{
    /// <summary>The barrel model's reach from its base: its widest half and its height, in metres.</summary>
    public const float HalfWidth = 0.45f, Height = 1f;

    /// <summary>Canvas units kept clear round the sign's face, as the camera's sway moves it a little between the steps that place the barrel.</summary>
    const float Margin = 24f;

    /// <summary>The places tried round the one over the head, in metres across the screen and up, nearest first.</summary>
    static readonly Vector2[] Shifts = MakeShifts();

    static Vector2[] MakeShifts()
    {
        const float step = 0.15f;
        var shifts = new List<Vector2>();
        for (var up = 0f; up <= Tuning.BarrelLiftMost + 0.001f; up += step)
            for (var across = -Tuning.BarrelAsideMost; across <= Tuning.BarrelAsideMost + 0.001f; across += step)
                shifts.Add(new Vector2(across, up));
        return shifts.OrderBy(s => s.LengthSquared()).ToArray();
    }

    /// <summary>Places the shown barrel over the head at <paramref name="feet"/> (its parent's space), clear of the sign if it can be.</summary>
    public static void Place(SceneObject barrel, Vector3 feet, SceneObject? sign)
    {
        barrel.Transform.LocalPosition = feet + new Vector3(0f, Tuning.BarrelOverHead, 0f);
        if (!barrel.IsShown() || !sign.IsShown()) return;
        var (low, high) = SignFace.OnCanvas(sign!);
        var face = (low - new Vector2(Margin), high + new Vector2(Margin));
        var home = barrel.Transform.Position;
        var right = barrel.World.MainCamera?.Transform.Right ?? Vector3.UnitX;
        var across = Vector3.Normalize(right with { Y = 0f });
        foreach (var shift in Shifts)
        {
            barrel.Transform.Position = home + across * shift.X + Vector3.UnitY * shift.Y;
            if (!SignFace.Overlap(face, OnCanvas(barrel))) return;
        }
        // Nowhere near clears it: just over the head, where it means most.
        barrel.Transform.Position = home;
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
