namespace Pellmoor.Platform.Hosting;

/// <summary>
/// How every host runs a frame of its world: the host's input, the world's update, the host's drawing, the world's
/// end of frame (captures, then the store's commit), and last what the host does with a finished frame (a window
/// shows it, the headless host moves its clock on). The headless host, the window and the benchmark run here.
/// </summary>
public abstract class FrameHost
{
    public abstract World World { get; }

    /// <summary>Runs one frame of this unscaled length.</summary>
    public void Frame(float seconds)
    {
        ReadInput(seconds);
        World.Update(seconds);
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

    /// <summary>What reached the host since the last frame goes into the world's input.</summary>
    protected virtual void ReadInput(float seconds) { }

    protected virtual void Draw(float seconds) { }

    protected virtual void Finish(float seconds) { }
}
