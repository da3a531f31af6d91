using System.Numerics;
using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>Where an offer hangs on the screen: over an object of the scene, raised (and moved aside) by some canvas units.</summary>
public static class OfferPlacement
{
    public static Vector2 Above(SceneObject target, float raise, float side = 0f)
    {
        var camera = target.World.MainCamera;
        var canvas = UIManger._instance?.Canvas?.GetComponent<Canvas>();
        if (camera == null || canvas == null) return Vector2.Zero;
        var p = camera.WorldToScreen(target.Transform.Position);
        var s = canvas.ReferenceSize;
        var c = canvas.Scale;
        var screen = Camera.ScreenSize;
        return new Vector2(p.X * s.X * c / screen.X + side * c, p.Y * s.Y * c / screen.Y + raise * c);
    }
}
