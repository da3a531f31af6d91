using System.Numerics;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.UI;

/// <summary>
/// Hit testing and clicks for every canvas of a world. The topmost shown graphic under the pointer that catches
/// rays takes the press; a click fires on release when the same button or tick box is still under the pointer.
/// </summary>
public sealed class UiSystem
{
    readonly World world;
    readonly TapGuard guard = new();

    internal UiSystem(World world) => this.world = world;

    /// <summary>The button or tick box under the pointer while it is held down, for the pressed look.</summary>
    public Component? PressedControl { get; private set; }

    /// <summary>The button or tick box under the pointer, pressed or not, for the hover look.</summary>
    /// <remarks>Looked up when asked: a held or resting pointer clicks nothing, and headless runs never ask.</remarks>
    public Component? HoveredControl
    {
        get
        {
            if (hoverStale) hovered = ControlOf(HitTest(hoverAt));
            hoverStale = false;
            return hovered;
        }
    }

    Component? hovered;
    Vector2 hoverAt;
    bool hoverStale;

    // Shown canvases register themselves, so a frame's hit test does not walk the whole scene to find them.
    readonly List<Canvas> shown = new();

    internal void Shown(Canvas canvas)
    {
        if (!shown.Contains(canvas)) shown.Add(canvas);
    }

    internal void Hidden(Canvas canvas) => shown.Remove(canvas);

    /// <summary>Shown canvases in drawing order, lowest first; equal orders by creation.</summary>
    public List<Canvas> Canvases() => shown.OrderBy(c => c.SortOrder).ThenBy(c => c.Order).ToList();

    /// <summary>The topmost graphic under a point that catches rays, or null.</summary>
    public Graphic? HitTest(Vector2 point)
    {
        Graphic? top = null;
        Canvas? topCanvas = null;
        // Every shown canvas is tried and the highest one with a hit wins; there are only one or two.
        foreach (var canvas in shown)
        {
            if (topCanvas != null && !Above(canvas, topCanvas)) continue;
            var hit = HitIn(canvas, point);
            if (hit == null) continue;
            top = hit;
            topCanvas = canvas;
        }
        return top;
    }

    static bool Above(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : a.Order > b.Order;

    public bool IsOverUi(Vector2 point) => HitTest(point) != null;

    /// <summary>A point on the canvas, away from its edges, that no interface element covers now; null when there is none.</summary>
    public Vector2? FreePoint()
    {
        for (var y = 200; y < Camera.ScreenSize.Y - 200; y += 40)
            for (var x = 40; x < Camera.ScreenSize.X - 40; x += 40)
            {
                var p = new Vector2(x, y);
                if (!IsOverUi(p)) return p;
            }
        return null;
    }

    /// <summary>The topmost graphic of a canvas under a point that catches rays, children above their parent, later siblings above earlier ones.</summary>
    Graphic? HitIn(Canvas canvas, Vector2 point)
    {
        // The climb asks at every frame it is held; the tree is walked again only once something was shown,
        // hidden, added, removed or reordered.
        var at = (world.ShownChanges, world.StructureChanges);
        if (canvas.TargetsListedAt != at)
        {
            canvas.Targets.Clear();
            List(canvas.Object, canvas.Targets);
            canvas.TargetsListedAt = at;
        }
        foreach (var (g, rect) in canvas.Targets)
            if (g.Enabled && g.RaycastTarget && rect != null && rect.Contains(point)) return g;
        return null;
    }

    static void List(SceneObject o, List<(Graphic, UiRect?)> into)
    {
        if (!o.ActiveInHierarchy) return;
        var t = o.Transform;
        for (var i = t.ChildCount - 1; i >= 0; i--) List(t.GetChild(i).Object, into);
        var (g, rect) = o.Ui;
        if (g != null) into.Add((g, rect));
    }

    /// <summary>The enabled button or tick box on the hit object or its nearest ancestor.</summary>
    public static Component? ControlOf(Graphic? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            foreach (var c in t.Object.Components)
                if (c is Button or Toggle && c.IsActiveAndEnabled) return c;
        }
        return null;
    }

    internal void HandleInput()
    {
        var input = world.Input;
        var hit = input.Pressed || input.Released ? HitTest(input.Position) : null;
        if (guard.Swallows(input, hit, world.Time.UnscaledNow))
        {
            input.Swallow();
            PressedControl = null;
            return;
        }
        if (!input.Pressed && !input.Released)
        {
            hoverAt = input.Position;
            hoverStale = true;
            if (!input.Held) PressedControl = null;
            return;
        }
        var under = ControlOf(hit);
        hovered = under;
        hoverStale = false;
        if (input.Pressed) PressedControl = under;
        if (input.Released)
        {
            var pressed = PressedControl;
            PressedControl = null;
            if (pressed != null && pressed == under) Click(pressed);
        }
    }

    /// <summary>Clicks a control as a finger would; nothing happens when it is not interactable.</summary>
    public static void Click(Component control)
    {
        switch (control)
        {
            case Button { Interactable: true } b:
                b.World.Lifecycle.Call(b, _ => b.OnClick.Invoke());
                break;
            case Toggle { Interactable: true } t:
                t.World.Lifecycle.Call(t, _ => t.IsOn = !t.IsOn);
                break;
        }
    }
}
