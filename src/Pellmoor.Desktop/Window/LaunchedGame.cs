using Pellmoor.Desktop.Audio;
using Pellmoor.Desktop.Commands;
using Pellmoor.Desktop.Phone;
using Pellmoor.Desktop.Recording;
using Pellmoor.Desktop.Services;
using Pellmoor.Platform;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.Store;

namespace Pellmoor.Desktop.Window;

/// <summary>
/// The world launched on the desktop's services, with the simulated phone. Game code never draws and none of these
/// services needs the window before the first frame, so all of it is made on a worker thread while the window opens.
/// </summary>
public sealed record LaunchedGame(World World, PhoneHost Phone, SqlitePrefs Store, HttpClientHttp Http, RaylibAudio Audio,
    RenderCapture Capture, PictureFolderShare Screenshots, Recorder? Recorder, FixedDisplay Display)
{
    /// <param name="folder">The save folder, resolved from the options.</param>
    /// <param name="readContent">The window's content as drawn this frame, read only once frames are drawn.</param>
    /// <param name="record">Where the play is written as a sim script; null records nothing.</param>
    public static Task<LaunchedGame> Start(DesktopOptions options, string folder, ILog log, Func<Raylib_cs.Image> readContent, TextWriter? record) =>
        Task.Run(() => Launch(options, folder, log, readContent, record));

    static LaunchedGame Launch(DesktopOptions options, string folder, ILog log, Func<Raylib_cs.Image> readContent, TextWriter? record)
    {
        var store = SqlitePrefs.OpenDefault(options.DataDir, log);
        var http = new HttpClientHttp();
        var audio = new RaylibAudio(log);
        var phone = new PhoneHost(log, options.PhoneAds);
        IClock clock = options.FrameClock is { } frames ? new ManualClock(frames) : options.Clock is { } start ? new ShiftedClock(start) : new SystemClock();
        var language = new ProcessLanguage(options.Language);
        var seed = options.Seed ?? Environment.TickCount;
        INetwork network = options.Network is { } on ? new SwitchNetwork { IsReachable = on } : new NetworkCheck();
        var capture = new RenderCapture(readContent);
        // What the game asks of the screen; the session puts the window in that state each frame.
        var display = new FixedDisplay();
        var screenshots = new PictureFolderShare(PictureFolderShare.PicturesFolder(folder), clock);
        Recorder? recorder = null;
        if (record != null)
        {
            recorder = new Recorder(record, options, seed, clock, language.Language, log);
            network = recorder.Watch(network);
            phone.Answered = recorder.Video;
            // A script's own clock already moves with the frames; a wall clock is read through the recording's.
            if (clock is not ManualClock) clock = recorder.Clock;
        }
        var world = new World(new WorldServices
        {
            Store = store,
            Clock = clock,
            Language = language,
            Network = network,
            Http = http,
            Capture = capture,
            Host = phone,
            Log = log,
            Random = new SeededRandom(seed),
            Audio = audio,
            // A desktop has no share sheet: a shared screenshot is kept for the player among their pictures.
            Share = screenshots,
            Display = display,
        });
        world.ErrorSink = e => log.Write(GameSession.GameErrorPrefix + e);
        phone.Connect(world);
        Game.Launch(world, GameSettings.For(options.Language, options.InfoUrl) with { CommandPanel = options.Commands });
        recorder?.Started();
        return new LaunchedGame(world, phone, store, http, audio, capture, screenshots, recorder, display);
    }
}
