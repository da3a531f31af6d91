using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Scene;
using Pellmoor.Screens;
using Pellmoor.State;

namespace Pellmoor.Character;

/// <summary>
/// Where an offer hangs on the screen: over an object of the scene, raised by some canvas units,
/// and kept clear of the buttons of the run and the live height sign so both can always be read and tapped.
/// </summary>
public static class OfferPlacement
{
    /// <summary>Room left between an offer's circle and a button, and below the counters at the top.</summary>
    const float Gap = 8f;
    /// <summary>The counters and the progress bar take this much of the top of the screen.</summary>
    const float TopBand = 160f;

    public static Vector2 Above(SceneObject target, float raise) =>
        OnCanvas(target.World, target.Transform.Position) + new Vector2(0f, raise) * (UIManger._instance?.Canvas?.GetComponent<Canvas>()?.Scale ?? 1f);

    /// <summary>A point of the scene on the canvas, in the units an interface object's position takes.</summary>
    public static Vector2 OnCanvas(World world, Vector3 point)
    {
        var camera = world.MainCamera;
        var canvas = UIManger._instance?.Canvas?.GetComponent<Canvas>();
        if (camera == null || canvas == null) return Vector2.Zero;
        var p = camera.WorldToScreen(point);
        var s = canvas.ReferenceSize;
        var c = canvas.Scale;
        var screen = Camera.ScreenSize;
        return new Vector2(p.X * s.X * c / screen.X, p.Y * s.Y * c / screen.Y);
    }

    /// <summary>The square each shown offer's circle fills on the canvas.</summary>
    public static IEnumerable<(Vector2 Min, Vector2 Max)> ShownOffers()
    {
        var ui = UIManger._instance;
        foreach (var offer in new[] { ui?.ProPBut, ui?.BarrelProPBut })
        {
            if (offer == null || !offer.IsShown()) continue;
            var at = new Vector2(offer.Transform.Position.X, offer.Transform.Position.Y);
            yield return (at - new Vector2(OfferButtons.Radius), at + new Vector2(OfferButtons.Radius));
        }
    }

    /// <summary>The climber as the offers keep clear of it: a little taller and wider than it stands, in metres.</summary>
    const float ClimberHeight = 1.9f, ClimberHalfWidth = 0.4f;

    /// <summary>Steps of the search for a free place, and how many rings of them it tries round the wanted one.</summary>
    const float Step = 30f;
    const int Rings = 20;

    /// <summary>Up first, as the offers hang above what they are about, then to the sides, then down.</summary>
    static readonly Vector2[] Ways =
        [new(0, 1), Vector2.Normalize(new(-1, 1)), Vector2.Normalize(new(1, 1)), new(-1, 0), new(1, 0), Vector2.Normalize(new(-1, -1)), Vector2.Normalize(new(1, -1)), new(0, -1)];

    /// <summary>
    /// The nearest place to the wanted one where an offer's circle is clear of the climber, every shown button of
    /// the main screen and, for the prop offer, the water offer (which stays over the climber), on the screen and
    /// below the counters. The places are tried in rings round the wanted one.
    /// </summary>
    public static Vector2 Clear(Vector2 wanted, float radius, SceneObject offer)
    {
        var keepOut = KeepOut(offer);
        var screen = Camera.ScreenSize;
        var low = new Vector2(radius);
        var high = new Vector2(screen.X - radius, screen.Y - TopBand - radius);
        var start = Vector2.Clamp(wanted, low, high);
        if (IsClear(start, radius + Gap, keepOut)) return start;
        for (var ring = 1; ring <= Rings; ring++)
            foreach (var way in Ways)
            {
                var at = Vector2.Clamp(start + way * ring * Step, low, high);
                if (IsClear(at, radius + Gap, keepOut)) return at;
            }
        return start;
    }

    static bool IsClear(Vector2 centre, float radius, List<(Vector2 Min, Vector2 Size)> keepOut)
    {
        foreach (var (min, size) in keepOut)
            if (Vector2.DistanceSquared(centre, Vector2.Clamp(centre, min, min + size)) < radius * radius) return false;
        return true;
    }

    /// <summary>Filled afresh for every placement and kept, so an offer placed at every frame allocates nothing.</summary>
    static List<(Vector2 Min, Vector2 Size)>? keepOut;

    static List<(Vector2 Min, Vector2 Size)> KeepOut(SceneObject offer)
    {
        var rects = keepOut ??= new();
        rects.Clear();
        if (ClimberBox(offer.World) is { } climber) rects.Add(climber);
        if (LevelManger._instance?.DisplayBoard is { Transform.ChildCount: > 0 } board)
        {
            var (min, max) = SignFace.OnCanvas(board.Transform.GetChild(0).Object);
            rects.Add((min, max - min));
        }
        if (MainPanel._instance is { } main)
        {
            var buttons = main.Buttons;
            for (var i = 0; i < buttons.Count; i++)
                if (buttons[i].Object.ActiveInHierarchy && buttons[i].GetComponent<UiRect>() is { } rect) rects.Add(rect.CanvasRect);
        }
        if (UIManger._instance?.BarrelProPBut is { ActiveInHierarchy: true } water && water != offer)
        {
            rects.Add((new Vector2(water.Transform.Position.X, water.Transform.Position.Y) - new Vector2(OfferButtons.Radius), new Vector2(2 * OfferButtons.Radius)));
            // Its close button stands out past its ring.
            AddButtons(water, rects);
        }
        return rects;
    }

    static void AddButtons(SceneObject o, List<(Vector2 Min, Vector2 Size)> rects)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<Button>() != null && o.GetComponent<UiRect>() is { } rect) rects.Add(rect.CanvasRect);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) AddButtons(children[i].Object, rects);
    }

    /// <summary>Where the climber shows, in canvas units: the box round its feet and the top of its head.</summary>
    static (Vector2 Min, Vector2 Size)? ClimberBox(World world)
    {
        if (world.MainCamera is not { } camera || LevelManger._instance?.Player is not { } climber) return null;
        var feet = climber.Transform.Position;
        var scale = climber.Transform.LossyScale.Y;
        var side = camera.Transform.Right * ClimberHalfWidth * scale;
        var up = Vector3.UnitY * ClimberHeight * scale;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector3>)[feet - side, feet + side, feet + up - side, feet + up + side])
        {
            var p = camera.WorldToScreen(corner);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max - min);
    }
}
