using System.Numerics;
using Pellmoor.Character;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Scene;

/// <summary>
/// The face of a height sign: high enough above the column top that the climber walks beneath it. The desktop
/// builds the signpost to these measures; the game keeps signs and offers from covering each other on screen.
/// </summary>
public static class SignFace
{
    public const float Height = 1.45f;
    public static readonly Vector2 Size = new(1.9f, 0.56f);

    /// <summary>The rectangle the face of the sign model <paramref name="sign"/> covers on the canvas.</summary>
    public static (Vector2 Min, Vector2 Max) OnCanvas(SceneObject sign)
    {
        var centre = sign.Transform.Position + new Vector3(0f, Height, 0f);
        var half = new Vector3(Size.X / 2f, Size.Y / 2f, 0f);
        var a = OfferPlacement.OnCanvas(sign.World, centre - half);
        var b = OfferPlacement.OnCanvas(sign.World, centre + half);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
