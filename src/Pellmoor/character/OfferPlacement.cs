using System.Numerics;
using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>Where an offer hangs on the screen: over an object of the scene, raised by some canvas units.</summary>
public static class OfferPlacement
{
    public static Vector2 Above(SceneObject target, float raise)
    {
        var camera = target.World.MainCamera;
        var canvas = UIManger._instance?.Canvas?.GetComponent<Canvas>();
        if (camera == null || canvas == null) return Vector2.Zero;
        var p = camera.WorldToScreen(target.Transform.Position);
        var s = canvas.ReferenceSize;
        var c = canvas.Scale;
        var screen = Camera.ScreenSize;
        return new Vector2(p.X * s.X * c / screen.X, p.Y * s.Y * c / screen.Y + raise * c);
    }
}
