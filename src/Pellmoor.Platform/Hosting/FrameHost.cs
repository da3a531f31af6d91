using System.Numerics;
using Pellmoor.Platform.Input;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;

namespace Pellmoor.Platform.Hosting;

/// <summary>
/// How every host runs a frame of its world: the host's input, the world's update, the host's drawing, the world's
/// end of frame (captures, then the store's commit), and last what the host does with a finished frame (a window
/// shows it, the headless host moves its clock on). The headless host, the window and the benchmark run here, and
/// a script drives any of them the same way, with the pointer and frames below.
/// </summary>
public abstract class FrameHost
{
    public abstract World World { get; }

    /// <summary>The length of a frame that is not given one: a scripted wait, tap or hold steps by it.</summary>
    public abstract float FrameTime { get; }

    /// <summary>
    /// While true the world stands still and the host only draws it: a phone suspends an app behind a full-screen
    /// video or advert, so nothing of the game (a climb under way, a falling board) goes on behind one.
    /// </summary>
    protected virtual bool WorldSuspended => false;

    /// <summary>Runs one frame of this unscaled length.</summary>
    public void Frame(float seconds)
    {
        ReadInput(seconds);
        if (!WorldSuspended) World.Update(seconds);
        Draw(seconds);
        World.EndFrame();
        Finish(seconds);
    }

    /// <summary>Plays one frame unseen: no input is read and nothing drawn or shown (the benchmark's quick way on).</summary>
    protected void Play(float seconds)
    {
        World.Update(seconds);
        World.EndFrame();
    }

    /// <summary>Runs one frame of the host's own frame time.</summary>
    public void Frame() => Frame(FrameTime);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames for this many seconds of frame time (rounded up to whole frames).</summary>
    public void Wait(float seconds) => Frames((int)Math.Ceiling(seconds / FrameTime - 1e-4));

    /// <summary>Converts canvas coordinates with y down (as a script writes them) to the world's y-up canvas units.</summary>
    public static Vector2 FromScript(float x, float yDown) => new(x, Camera.ScreenSize.Y - yDown);

    public void Press(Vector2 canvas)
    {
        World.Input.SetPointer(true, canvas);
        World.Controls.Pointer();
    }

    public void Release() => World.Input.SetPointer(false, World.Input.PointerPosition);
    public void Release(Vector2 canvas) => World.Input.SetPointer(false, canvas);

    /// <summary>Moves the pointer, held or not, as a dragged finger or the mouse does.</summary>
    public void Move(Vector2 canvas)
    {
        World.Input.MovePointer(canvas);
        World.Controls.Pointer();
    }

    /// <summary>A key or pad button goes down or up, as the window reports it between frames.</summary>
    public void Key(Binding binding, bool down) => World.Controls.Set(binding, down);

    /// <summary>Presses a key or pad button, runs one frame, lets it go, runs one frame: a tap.</summary>
    public void KeyTap(Binding binding)
    {
        Key(binding, true);
        Frame();
        Key(binding, false);
        Frame();
    }

    public void KeyHold(Binding binding, float seconds)
    {
        Key(binding, true);
        Wait(seconds);
        Key(binding, false);
        Frame();
    }

    /// <summary>Presses, runs one frame, releases, runs one frame.</summary>
    public void Tap(Vector2 canvas)
    {
        Press(canvas);
        Frame();
        Release();
        Frame();
    }

    public void Hold(Vector2 canvas, float seconds)
    {
        Press(canvas);
        Wait(seconds);
        Release();
        Frame();
    }

    /// <summary>Presses and releases on a shown, clickable interface object; fails when it cannot be clicked.</summary>
    public void Click(SceneObject target) => Tap(ClickPoint(target));

    /// <summary>The centre of a shown interface object when a press there reaches it; fails otherwise.</summary>
    public Vector2 ClickPoint(SceneObject target)
    {
        if (!target.ActiveInHierarchy) throw new InvalidOperationException($"{target.Name} is hidden");
        var rect = target.GetComponent<UiRect>() ?? throw new InvalidOperationException($"{target.Name} is not an interface object");
        var centre = rect.CanvasCentre;
        if (UiSystem.ControlOf(World.Ui.HitTest(centre)) is not { } control || control.Object != target && UiSystem.ControlOf(target.GetComponent<Graphic>()) != control)
            throw new InvalidOperationException($"{target.Name} is not clickable here");
        return centre;
    }

    /// <summary>A point on the canvas that no interface element covers now, or null.</summary>
    public Vector2? ScenePoint() => World.Ui.FreePoint();

    /// <summary>Delivers a host message to the object of that name, as the phone would between frames.</summary>
    public void HostMessage(string target, string method, string text = "") => World.PostHostMessage(target, method, text);

    /// <summary>What reached the host since the last frame goes into the world's input.</summary>
    protected virtual void ReadInput(float seconds) { }

    protected virtual void Draw(float seconds) { }

    protected virtual void Finish(float seconds) { }
}
