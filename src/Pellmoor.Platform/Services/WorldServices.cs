namespace Pellmoor.Platform.Services;

/// <summary>The outside world as a game sees it; every service has a real and, where needed, a headless implementation.</summary>
public sealed class WorldServices
{
    public required IKeyValueStore Store { get; init; }
    public required IClock Clock { get; init; }
    public required ISystemLanguage Language { get; init; }
    public required INetwork Network { get; init; }
    public required IHttp Http { get; init; }
    public required IScreenCapture Capture { get; init; }
    public required IHostActivity Host { get; init; }
    public required ILog Log { get; init; }
    public required IRandom Random { get; init; }
    public IAudioOutput Audio { get; init; } = new SilentAudio();
    public IShare Share { get; init; } = new NoShare();
    public IDisplay Display { get; init; } = new FixedDisplay();
}
