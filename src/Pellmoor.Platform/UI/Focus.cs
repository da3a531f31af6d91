using System.Numerics;
using Pellmoor.Platform.Input;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.UI;

/// <summary>
/// Which button the keys and the pad act on. Focus moves among the buttons a finger could press now (shown,
/// interactable, and on top where they are, so nothing under a popup's dimmer); arrows move to the
/// nearest button that way, Tab and Shift+Tab along the reading order. Confirm presses the focused button through
/// the same path as a click. The back key presses the topmost popup's way out; with no popup up, it and the menu
/// key go to <see cref="Unclaimed"/>. The first key after the pointer was used only shows where focus is.
/// </summary>
public sealed class Focus
{
    /// <summary>Buttons whose centres lie closer than this in height read as one row.</summary>
    const float RowBand = 40f;

    readonly World world;
    Component? current;
    FocusScope? scope;
    int openings;

    internal Focus(World world)
    {
        this.world = world;
        world.Controls.PointerUsed += HideRing;
    }

    /// <summary>True from the first key or pad input until the pointer is used again.</summary>
    public bool RingShown { get; private set; }

    /// <summary>The back key with no popup up, and the menu key always, with the topmost popup (or null; a hint is none).</summary>
    public Action<Control, FocusScope?>? Unclaimed { get; set; }

    /// <summary>The focused button, kept valid: a popup that opened moves it to its main action, a button that can no longer be pressed gives it up.</summary>
    public Component? Current
    {
        get
        {
            Validate();
            return current;
        }
    }

    /// <summary>The topmost shown popup, or null.</summary>
    public FocusScope? TopScope()
    {
        FocusScope? top = null;
        foreach (var canvas in world.Ui.Canvases()) Walk(canvas.Object, o => top = o.GetComponent<FocusScope>() is { IsActiveAndEnabled: true } s ? s : top);
        return top;
    }

    /// <summary>The buttons focus may move to now, in reading order: rows from the top, left to right in each.</summary>
    public List<Component> Order()
    {
        var found = new List<Component>();
        void Add(SceneObject o)
        {
            foreach (var c in o.Components)
                if (c is Button or Toggle && Usable(c)) found.Add(c);
        }
        // What lies under a popup's dimmer fails the hit test; what is drawn above it (an offer a hint points at) is
        // as much within reach of the keys as of a finger.
        foreach (var canvas in world.Ui.Canvases()) Walk(canvas.Object, Add);
        return ReadingOrder(found);
    }

    /// <summary>Whether a finger could press the control now: shown, interactable, and the topmost control at its centre.</summary>
    public bool Usable(Component control) =>
        control is Button { Interactable: true, Focusable: true } or Toggle { Interactable: true } && control.IsActiveAndEnabled
        && Centre(control) is { } at && UiSystem.ControlOf(world.Ui.HitTest(at)) == control;

    bool confirmIsFinger;

    /// <summary>Moves focus, presses, goes back; answers where a key holds a finger on the scene this frame, or null.</summary>
    internal Vector2? Handle()
    {
        var controls = world.Controls;
        var shown = RingShown;
        // Any key but the climb's shows the ring: the player is on the keys now.
        foreach (var c in Keys)
            RingShown |= controls.Pressed(c);
        // Confirm presses the focused button; with nothing focused it is a finger, as the climb key always is.
        if (controls.Pressed(Control.Confirm)) confirmIsFinger = !Press();
        if (!controls.Held(Control.Confirm)) confirmIsFinger = false;
        foreach (var c in Moves)
            if (controls.Pressed(c) || Repeats(c)) Move(c, shown);
        if (controls.Pressed(Control.Back)) Back();
        if (controls.Pressed(Control.Menu)) Unclaimed?.Invoke(Control.Menu, TopScope() is { IsHint: false } top ? top : null);
        if (!controls.Held(Control.Climb) && !confirmIsFinger) return null;
        return world.Input.FingerSpot?.Invoke() ?? world.Ui.FreePoint() ?? Camera.ScreenSize / 2f;
    }

    /// <summary>Presses the focused button as a click does; false when nothing has focus.</summary>
    public bool Press()
    {
        if (Current is not { } control) return false;
        UiSystem.Click(control);
        return true;
    }

    void Back()
    {
        var top = TopScope();
        if (top == null || top.IsHint) Unclaimed?.Invoke(Control.Back, null);
        else if (top.Back is { } way && Usable(way)) UiSystem.Click(way);
    }

    /// <summary>A move held down goes on by itself after a moment, a step at a time, as a held key types on.</summary>
    const double RepeatAfter = 0.45, RepeatEvery = 0.15;

    readonly Dictionary<Control, double> nextRepeat = new();

    bool Repeats(Control move)
    {
        var now = world.Time.UnscaledNow;
        if (!world.Controls.Held(move))
        {
            nextRepeat.Remove(move);
            return false;
        }
        if (!nextRepeat.TryGetValue(move, out var due))
        {
            nextRepeat[move] = now + RepeatAfter;
            return false;
        }
        if (now < due) return false;
        nextRepeat[move] = due + RepeatEvery;
        return true;
    }

    static readonly Control[] Moves = [Control.Up, Control.Down, Control.Left, Control.Right, Control.Next, Control.Previous];
    static readonly Control[] Keys = [.. Moves, Control.Confirm, Control.Back, Control.Menu];

    /// <param name="shown">Whether the ring was up before this frame's keys: the first only shows where focus is.</param>
    void Move(Control direction, bool shown)
    {
        Validate();
        var order = Order();
        if (!shown || current == null)
        {
            current ??= order.FirstOrDefault();
            return;
        }
        var i = order.IndexOf(current);
        var step = direction is Control.Next or Control.Down or Control.Right ? 1 : -1;
        var next = direction is Control.Next or Control.Previous ? null : Nearest(order, current, direction);
        current = next ?? (order.Count == 0 ? null : order[((i < 0 ? 0 : i + step) % order.Count + order.Count) % order.Count]);
    }

    void HideRing()
    {
        if (!RingShown) return;
        RingShown = false;
        // Out of a popup nothing is focused unseen: a key then climbs instead of pressing a button nobody sees.
        if (TopScope() == null) current = null;
    }

    void Validate()
    {
        var top = TopScope();
        if (top != scope || top != null && top.Openings != openings)
        {
            scope = top;
            openings = top?.Openings ?? 0;
            current = top == null ? null : Default(top);
        }
        // A popup's buttons may come up a moment after it (its card pops in): focus takes the main action then.
        else if (current == null ? top != null : !Usable(current)) current = top == null ? null : Default(top);
    }

    Component? Default(FocusScope top) => top.Main.FirstOrDefault(Usable) ?? (top.IsHint ? null : Order().FirstOrDefault());

    /// <summary>The button nearest that way from the focused one, straight ahead counting more than off to the side.</summary>
    static Component? Nearest(List<Component> order, Component from, Control direction)
    {
        var at = Centre(from) ?? Vector2.Zero;
        var axis = direction switch
        {
            Control.Up => Vector2.UnitY,
            Control.Down => -Vector2.UnitY,
            Control.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        Component? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in order)
        {
            if (c == from || Centre(c) is not { } to) continue;
            var d = to - at;
            var ahead = Vector2.Dot(d, axis);
            if (ahead < 1f) continue;
            var score = ahead + 2f * MathF.Abs(Vector2.Dot(d, new Vector2(axis.Y, -axis.X)));
            if (score < bestScore) (best, bestScore) = (c, score);
        }
        return best;
    }

    static List<Component> ReadingOrder(List<Component> controls)
    {
        var placed = controls.Select(c => (Control: c, At: Centre(c) ?? Vector2.Zero)).OrderByDescending(p => p.At.Y).ToList();
        var ordered = new List<Component>();
        for (var i = 0; i < placed.Count;)
        {
            var rowTop = placed[i].At.Y;
            var row = placed.Skip(i).TakeWhile(p => rowTop - p.At.Y < RowBand).ToList();
            ordered.AddRange(row.OrderBy(p => p.At.X).Select(p => p.Control));
            i += row.Count;
        }
        return ordered;
    }

    public static Vector2? Centre(Component control) => control.Object.GetComponent<UiRect>()?.CanvasCentre;

    static void Walk(SceneObject o, Action<SceneObject> visit)
    {
        if (!o.ActiveInHierarchy) return;
        visit(o);
        foreach (var child in o.Transform.Children) Walk(child.Object, visit);
    }
}
