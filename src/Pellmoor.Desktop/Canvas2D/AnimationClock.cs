namespace Pellmoor.Desktop.Canvas2D;

/// <summary>
/// The seconds the window's own animations run on (the sky and water, a coin's twinkle, a popup's arrival, the
/// focus ring, the phone's cards): the sum of the frames shown. A play moves it as the wall clock does, and a
/// scripted play by its frames alone, so a script shows the very same pictures at the same frames on any machine.
/// </summary>
public static class AnimationClock
{
    public static double Now { get; private set; }

    /// <summary>Called once a frame, before anything is drawn, with the frame's length.</summary>
    public static void Advance(float seconds) => Now += seconds;
}
