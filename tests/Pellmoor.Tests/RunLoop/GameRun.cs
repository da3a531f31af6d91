using Pellmoor.Platform;

namespace Pellmoor.Tests.RunLoop;

/// <summary>The game launched in a headless host, with the shortcuts the run-loop tests need.</summary>
public sealed class GameRun : IDisposable
{
    public GameRun(HeadlessOptions? options = null, GameSettings? settings = null)
    {
        Host = new HeadlessHost(options);
        Game.Launch(Host.World, settings ?? GameSettings.Default);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public IKeyValueStore Store => Host.Services.Store;
    public PlanManager Plan => PlanManager.Instance!;
    public MainPanel Main => MainPanel._instance!;
    public GameData Data => GameData._instance!;
    public UIManger Ui => UIManger._instance!;

    /// <summary>Runs frames until the loading screen has let go of the controls.</summary>
    public GameRun Loaded()
    {
        Host.Frame();
        for (var i = 0; i < 600 && !Data.IsLoadPanel; i++) Host.Frame();
        Assert.True(Data.IsLoadPanel, "the loading screen never finished");
        return this;
    }

    public SceneObject Find(string path) => World.Find(path) ?? throw new InvalidOperationException("no object at " + path);

    public void Click(string path) => Host.Click(Find(path));

    /// <summary>Host method calls since the last look, as "Method(args)".</summary>
    public List<string> NewHostCalls() => Host.Host.TakeNew().Select(RecordingHost.Describe).ToList();

    public void Dispose() => Host.Dispose();
}
