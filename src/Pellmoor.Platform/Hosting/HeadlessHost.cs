using Pellmoor.Platform.Services;

namespace Pellmoor.Platform.Hosting;

/// <summary>
/// Runs a world without a window at a fixed frame time, with scripted pointer input, scripted host answers,
/// a settable clock, language and network, and an in-memory capture. Errors in game code propagate.
/// </summary>
public sealed class HeadlessHost : FrameHost, IDisposable
{
    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        FrameTime = options.FrameTime;
        Clock = new ManualClock(options.Clock);
        Language = new FixedLanguage(options.Language);
        Random = new SeededRandom(options.Seed);
        Services = new WorldServices
        {
            Store = options.Store ?? new MemoryStore(),
            Clock = options.ReadClock?.Invoke(Clock) ?? Clock,
            Language = Language,
            Network = Network,
            Http = options.Http ?? new OfflineHttp(),
            Capture = new BlankCapture(),
            Host = Host,
            Log = Log,
            Random = Random,
            Audio = Audio,
            Share = options.ShareFolder is { } folder ? new PictureFolderShare(folder, Clock) : new NoShare(),
        };
        World = new World(Services);
    }

    public override World World { get; }
    public WorldServices Services { get; }
    public override float FrameTime { get; }
    public ManualClock Clock { get; }
    public FixedLanguage Language { get; }
    public SwitchNetwork Network { get; } = new();
    public RecordingHost Host { get; } = new();
    public MemoryLog Log { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public SeededRandom Random { get; }

    /// <summary>A frame's length passes on the wall clock too, as a window's frame of variable length would.</summary>
    protected override void Finish(float seconds) => Clock.Advance(seconds);

    public void Dispose() => World.Dispose();
}
