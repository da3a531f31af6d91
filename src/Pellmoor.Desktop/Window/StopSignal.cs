using System.Runtime.InteropServices;

namespace Pellmoor.Desktop.Window;

/// <summary>
/// A stop asked of the game from outside its window: a terminal's Ctrl+C, a logout or shutdown, or <c>kill</c>. The
/// game then ends after the frame under way, as its close button ends it: the window's size kept, the log and a
/// recording written out, rather than dying between two frames.
/// </summary>
public sealed class StopSignal : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    volatile bool asked;

    public StopSignal()
    {
        registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, Ask), PosixSignalRegistration.Create(PosixSignal.SIGINT, Ask)];
    }

    public bool Asked => asked;

    void Ask(PosixSignalContext context)
    {
        // The frame loop ends the game itself; the runtime's own ending would cut it off mid-frame.
        context.Cancel = true;
        asked = true;
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
