namespace Pellmoor.Desktop.Window;

/// <summary>
/// Saves the window's size and fullscreen state soon after they change, not only at a normal close, so a game
/// ended by a signal still opens as it was left. A drag that resizes the window is saved once it has settled.
/// </summary>
public sealed class SettingsKeeper(string folder, WindowSettings start, Action<string> log)
{
    /// <summary>Seconds without a change before a new size is written.</summary>
    public const float SettleSeconds = 0.5f;

    WindowSettings saved = start, last = start;
    float unchanged;

    public void Update(WindowSettings now, float dt)
    {
        if (now == saved) return;
        unchanged = now == last ? unchanged + dt : 0f;
        last = now;
        if (unchanged < SettleSeconds) return;
        Save(now);
    }

    public void Save(WindowSettings now)
    {
        if (now == saved) return;
        now.Save(folder, log);
        saved = last = now;
    }
}
