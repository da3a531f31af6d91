using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.Platform.UI;
using Raylib_cs;

namespace Pellmoor.Desktop.Canvas2D;

/// <summary>
/// The 2D pass: every shown canvas in sort order, each element after its parent, in canvas units scaled to the
/// content's pixels. Buttons lift a little under the pointer and sink while pressed; popups fade and pop in.
/// </summary>
public sealed class CanvasRenderer(TextPainter text) : IDisposable
{
    const float PressedScale = 0.93f;
    const float HoverScale = 1.03f;
    const float PopFrom = 0.85f;

    readonly CoinTrails trails = new();
    readonly FlatFill flat = new();

    /// <summary>The player asked for less motion: the focus ring stands still.</summary>
    public bool ReducedMotion { get; set; }

    /// <summary>The interface's layered panels, each drawn once into a texture.</summary>
    public LayerCache Layers { get; } = new();

    readonly PopupMotion popups = new();
    bool pointing;

    /// <summary>The panels drawn now lie under an opaque one: only their looks are made ready.</summary>
    bool hidden;
    int transforms;
    float scale;
    float height;
    UiSystem? ui;
    SceneObject? ringOn;
    double now;

    public void Draw(World world, int pixelWidth, int pixelHeight)
    {
        var newScale = pixelWidth / Camera.ScreenSize.X;
        if (newScale != scale)
        {
            // Every look and layout kept is at the old size; a window dragged through many sizes kept them all.
            Layers.Clear();
            text.ForgetLayouts();
        }
        scale = newScale;
        height = pixelHeight;
        ui = world.Ui;
        now = AnimationClock.Now;
        ringOn = world.Focus.RingShown ? world.Focus.Current?.Object : null;
        foreach (var canvas in world.Ui.Canvases())
        {
            if (!canvas.Object.ActiveInHierarchy) continue;
            var panels = canvas.Transform.Children;
            var covered = CoveredBelow(panels, now);
            hidden = covered > 0;
            DrawOwn(canvas.Object, 1f);
            for (var i = 0; i < panels.Count; i++)
            {
                hidden = i < covered;
                DrawPanel(panels[i].Object, popups.Progress(panels[i].Object, now));
            }
            hidden = false;
        }
        popups.FrameDone();
        Layers.FrameDone();
        PointAtControls();
    }

    /// <summary>
    /// The panels before the last one shown that covers the whole canvas with an opaque backdrop (the loading screen):
    /// they cannot be seen, so they are not drawn, only their looks made ready for when it goes.
    /// </summary>
    int CoveredBelow(IReadOnlyList<Pellmoor.Platform.Scene.Transform> panels, double now)
    {
        for (var i = panels.Count - 1; i > 0; i--)
        {
            var panel = panels[i].Object;
            if (panel.ActiveInHierarchy && Opaque(panel) && popups.Progress(panel, now) >= 1f) return i;
        }
        return 0;
    }

    static bool Opaque(SceneObject panel) =>
        panel.GetComponent<Pellmoor.Platform.UI.Image>() is { Enabled: true, Shape: Shape.Rect, FillAmount: >= 1f } image
        && image.Color.A >= 1f && (image.Accent.A <= 0f || image.Accent.A >= 1f)
        && panel.GetComponent<UiRect>() is { } rect && rect.CanvasRect.Min.X <= 0f && rect.CanvasRect.Min.Y <= 0f
        && rect.CanvasRect.Size.X >= Camera.ScreenSize.X && rect.CanvasRect.Size.Y >= Camera.ScreenSize.Y;

    /// <summary>A panel of the canvas; while a popup arrives its dimmer fades in and everything else pops up.</summary>
    void DrawPanel(SceneObject panel, float appear)
    {
        if (appear >= 1f || !panel.ActiveInHierarchy)
        {
            DrawNode(panel, 1f);
            return;
        }
        var children = panel.Transform.Children;
        DrawOwn(panel, appear);
        DrawNode(children[0].Object, appear);
        var k = PopFrom + (1f - PopFrom) * Easing.Apply(Ease.OutBack, appear);
        var centre = new Vector2(Camera.ScreenSize.X / 2f * scale, height / 2f);
        Push();
        Rlgl.Translatef(centre.X, centre.Y, 0);
        Rlgl.Scalef(k, k, 1);
        Rlgl.Translatef(-centre.X, -centre.Y, 0);
        for (var i = 1; i < children.Count; i++) DrawNode(children[i].Object, MathF.Min(1f, appear * 2f));
        Pop();
    }

    /// <summary>The mouse shows a pointing hand over anything that can be clicked; only changes reach the system.</summary>
    void PointAtControls()
    {
        var overControl = ui?.HoveredControl is { } c && IsInteractable(c);
        if (overControl == pointing) return;
        pointing = overControl;
        Raylib.SetMouseCursor(overControl ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    /// <summary>Canvas units (y up) to content pixels (y down).</summary>
    Rectangle ToPixels((Vector2 Min, Vector2 Size) rect) =>
        new(rect.Min.X * scale, height - (rect.Min.Y + rect.Size.Y) * scale, rect.Size.X * scale, rect.Size.Y * scale);

    void DrawNode(SceneObject o, float fade)
    {
        if (!o.ActiveInHierarchy) return;
        var rect = o.GetComponent<UiRect>();
        var pushed = rect != null && PushFeedback(o, rect);
        DrawOwn(o, fade);
        if (o == ringOn && rect != null) FocusRing.Draw(o, ToPixels(rect.CanvasRect), scale, now, ReducedMotion);
        var masked = rect != null && o.GetComponent<RectMask>() != null;
        if (masked) Scissor.Push(ToPixels(rect!.CanvasRect));
        foreach (var child in o.Transform.Children) DrawNode(child.Object, fade);
        if (masked) Scissor.Pop();
        if (pushed) Pop();
    }

    /// <summary>The graphics of one element, their alpha times the fade.</summary>
    void DrawOwn(SceneObject o, float fade)
    {
        var rect = o.GetComponent<UiRect>();
        if (rect == null) return;
        var box = ToPixels(rect.CanvasRect);
        foreach (var c in o.Components)
        {
            if (!c.Enabled) continue;
            if (hidden)
            {
                if (c is Pellmoor.Platform.UI.Image covered) ShapePainter.Prepare(covered, box, scale, Layers, flat);
                continue;
            }
            switch (c)
            {
                case Pellmoor.Platform.UI.Image image:
                    if (image.Shape == Shape.Coin) trails.Draw(image, box, scale);
                    ShapePainter.Draw(image, box, scale, fade, Layers, flat);
                    break;
                case Text t:
                    text.Draw(t.Content, box, t.FontSize * scale * MathF.Abs(rect.Transform.LossyScale.Y), t.Align, t.Color.WithAlpha(t.Color.A * fade), t.Bold, t.Outline);
                    break;
                case Picture { Texture: not null } p:
                    PicturePainter.Draw(p, box, fade);
                    break;
            }
        }
    }

    /// <summary>Scales a control about its pivot for hover and press, and turns any element by its z rotation.</summary>
    bool PushFeedback(SceneObject o, UiRect rect)
    {
        var control = o.Components.FirstOrDefault(c => c is Button or Toggle);
        var k = 1f;
        if (control != null && ui != null && IsInteractable(control))
        {
            if (ui.PressedControl == control && ui.HoveredControl == control) k = PressedScale;
            else if (ui.HoveredControl == control && ui.PressedControl == null) k = HoverScale;
        }
        var angle = o.Transform.LocalEuler.Z;
        if (k == 1f && MathF.Abs(angle) < 0.01f) return false;
        var box = ToPixels(rect.CanvasRect);
        var pivot = new Vector2(box.X + box.Width * rect.Pivot.X, box.Y + box.Height * (1 - rect.Pivot.Y));
        Push();
        Rlgl.Translatef(pivot.X, pivot.Y, 0);
        Rlgl.Rotatef(-angle, 0, 0, 1);
        Rlgl.Scalef(k, k, 1);
        Rlgl.Translatef(-pivot.X, -pivot.Y, 0);
        return true;
    }

    void Push()
    {
        Rlgl.PushMatrix();
        Layers.OnPixelGrid = ++transforms == 0;
    }

    void Pop()
    {
        Rlgl.PopMatrix();
        Layers.OnPixelGrid = --transforms == 0;
    }

    public void Dispose()
    {
        Layers.Dispose();
        flat.Dispose();
    }

    static bool IsInteractable(Component c) => c switch { Button b => b.Interactable, Toggle t => t.Interactable, _ => false };
}
