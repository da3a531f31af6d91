using Pellmoor.Platform.Input;
using System.Globalization;
using Pellmoor.Host;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Services;
using Pellmoor.Sim.Steps;

namespace Pellmoor.Sim;

/// <summary>
/// Reads a whole script into steps before any of it runs, so a bad line stops the run before anything happens.
/// One command a line; <c>#</c> at the start of a word, outside quotes, starts a comment; canvas points are
/// 720 x 1280, y down.
/// <code>
/// seed N | lang en|zh | clock YYYY-MM-DDTHH:MM:SS | network on|off    device state, also before start
/// save KEY int|float VALUE        a stored value (before start: as an earlier run left it)
/// start | restart                 launch the game; quit (flushing the store) and launch again
/// wait SECONDS | frames N
/// frame SECONDS                   one frame of this length (a recorded window's frames vary)
/// press X Y | release | tap X Y | hold X Y SECONDS    "scene" for X Y: a point no interface element covers
/// move X Y | release X Y          the pointer moves (held or not) or lets go at a point
///                                 press, move and release X Y may lie off the canvas (a recorded window's bars,
///                                 a finger dragged off the screen); tap and hold stay on it
/// key NAME | pad NAME             a key or pad button pressed for one frame and let go (a tap)
/// key hold NAME SECONDS           ... held down (pad hold NAME SECONDS on the pad)
/// key press NAME | key release NAME   ... goes down or up before the next frame, as a recording writes it
///                                 keys: Up Down Left Right Tab Shift+Tab Enter Space Esc;
///                                 pad: Up Down Left Right RB LB A RT B Start
/// click PATH                      press and release on a shown, clickable interface object by its scene path
/// click Type.field                ... the object held in that field (or property) of the live instance of Type
/// click Type.field[i]             ... element i of a list or array field
/// invoke Type.Operation [ARG ...] on the live instance (or static); each ARG is one of:
///                                   true | false | a whole number | a number
///                                   "text"  (quoted; \" and \\ inside)
///                                   Type.field | Type.field[i]   an object held by a live instance
///                                   PATH    an object by its scene path, with a slash (a root: /Name)
///                                 an object goes to a parameter of its scene object, transform or component
/// host MESSAGE [TEXT] | video ok|fail                 a message to the bridge object (HostMessages.Bridge); a
///                                 "quoted" TEXT is passed without its quotes; a name the bridge lacks is logged
/// print Type.member[.member ...]  a value; any member may be indexed, as in Type.field[i].member
/// print save KEY | print host | print log | print focus (the focused button's path) | dump
/// </code>
/// A live instance is the type's singleton slot (_instance or Instance), else its first shown component.
/// A click on an object that is missing, destroyed, hidden, covered or not an interface object, an object argument
/// that is missing or lacks the component its parameter asks for, and an index past the end of a list stop the
/// run with "sim: line N: reason" and exit code 2, as a bad line does.
/// </summary>
public static class SimScript
{
    // Bounds that keep a script (a typo, a fuzzer, /dev/zero) from running practically forever or filling memory:
    // an hour of game time a step, one frame of at most ten seconds, a day of game time in all.
    public const int MostBytes = 64 * 1024 * 1024;
    public const float MostStepSeconds = 3600f;
    public const float MostFrameSeconds = 10f;
    public const int MostFrames = 216_000;
    public const double MostScriptSeconds = 24 * 3600;
    /// <summary>What <c>frames N</c> counts for in the day's bound: frames of a 60 Hz display.</summary>
    const double FrameCountSeconds = 1.0 / 60;

    public static List<SimStep> Parse(string text)
    {
        var steps = new List<SimStep>();
        var started = false;
        var seconds = 0.0;
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var number = i + 1;
            var line = StripComment(lines[i]).Trim();
            if (line.Length == 0) continue;
            var step = ParseLine(number, line);
            if (step is StartStep { Again: false } && started) throw Bad(number, "the game is already started; use restart");
            if (step.NeedsGame && !started) throw Bad(number, "the game is not started yet; start it first");
            started |= step is StartStep;
            seconds += GameSeconds(step);
            if (seconds > MostScriptSeconds) throw Bad(number, $"the script runs past {MostScriptSeconds / 3600:0} hours of game time");
            steps.Add(step);
        }
        return steps;
    }

    static double GameSeconds(SimStep step) => step switch
    {
        WaitStep wait => wait.Seconds,
        FrameStep frame => frame.Seconds,
        FramesStep frames => frames.Count * FrameCountSeconds,
        PointerStep pointer => pointer.Seconds,
        _ => 0,
    };

    static string StripComment(string line) => line[..SimWords.CommentStart(line)];

    static SimStep ParseLine(int n, string line)
    {
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var verb = words[0];
        var args = words[1..];
        var rest = line[verb.Length..].Trim();
        return verb switch
        {
            "seed" => new SeedStep(n, Int(n, One(n, args, "seed N"), "seed")),
            "lang" => new LangStep(n, One(n, args, "lang en|zh") switch
            {
                "en" => SystemLanguage.English,
                "zh" => SystemLanguage.Chinese,
                var other => throw Bad(n, $"unknown language '{other}' (en or zh)"),
            }),
            "clock" => new ClockStep(n, Clock(n, One(n, args, "clock YYYY-MM-DDTHH:MM:SS"))),
            "network" => new NetworkStep(n, OnOff(n, One(n, args, "network on|off"))),
            "save" => Save(n, args),
            "start" => None(n, args, new StartStep(n, false)),
            "restart" => None(n, args, new StartStep(n, true)),
            "wait" => new WaitStep(n, Seconds(n, One(n, args, "wait SECONDS"))),
            "frames" => new FramesStep(n, Count(n, One(n, args, "frames N"))),
            "frame" => new FrameStep(n, Seconds(n, One(n, args, "frame SECONDS"), MostFrameSeconds)),
            "press" => Pointer(n, PointerAction.Press, args, 0),
            "tap" => Pointer(n, PointerAction.Tap, args, 0),
            "hold" => Pointer(n, PointerAction.Hold, args, 1),
            "move" => Pointer(n, PointerAction.Move, args, 0),
            "release" when args.Length == 0 => new ReleaseStep(n),
            "release" => Pointer(n, PointerAction.Release, args, 0),
            "key" => Key(n, InputDevice.Keyboard, args),
            "pad" => Key(n, InputDevice.Pad, args),
            "click" => rest.Length > 0 ? new ClickStep(n, Clickable(n, rest)) : throw Bad(n, "usage: click PATH|Type.field|Type.field[i]"),
            "invoke" => SimCalls.Invoke(n, rest),
            "host" => Host(n, args, rest),
            "video" => new HostStep(n, One(n, args, "video ok|fail") switch
            {
                "ok" => HostMessages.VideoRewardCallBack,
                "fail" => HostMessages.VideoRewardFail,
                var other => throw Bad(n, $"unknown video answer '{other}' (ok or fail)"),
            }, ""),
            "print" => SimCalls.Print(n, args),
            "dump" => None(n, args, new DumpStep(n)),
            _ => throw Bad(n, $"unknown command '{verb}'"),
        };
    }

    public static SimError Bad(int line, string reason) => new(line, reason);

    /// <summary>The text is the rest of the line as written, or, quoted, what the quotes hold.</summary>
    static HostStep Host(int n, string[] args, string rest)
    {
        if (args.Length == 0) throw Bad(n, "usage: host MESSAGE [TEXT]");
        var text = rest[args[0].Length..].Trim();
        if (text.StartsWith('"'))
            text = SimWords.Split(n, text) is [{ Quoted: true } quoted] ? quoted.Text : throw Bad(n, "usage: host MESSAGE \"TEXT\" (one quoted text)");
        return new HostStep(n, args[0], text);
    }

    static string One(int n, string[] args, string usage) => args.Length == 1 ? args[0] : throw Bad(n, "usage: " + usage);

    static SimStep None(int n, string[] args, SimStep step) => args.Length == 0 ? step : throw Bad(n, "takes no arguments");

    public static int Int(int n, string word, string what) =>
        int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : throw Bad(n, $"{what}: '{word}' is not a whole number");

    public static float Float(int n, string word, string what) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v : throw Bad(n, $"{what}: '{word}' is not a number");

    static float Seconds(int n, string word, float most = MostStepSeconds)
    {
        var v = Float(n, word, "seconds");
        if (v < 0) throw Bad(n, $"seconds: {word} is negative");
        return v <= most ? v : throw Bad(n, $"seconds: {word} is more than {most} s");
    }

    static int Count(int n, string word)
    {
        var v = Int(n, word, "frames");
        if (v < 0) throw Bad(n, $"frames: {word} is negative");
        return v <= MostFrames ? v : throw Bad(n, $"frames: {word} is more than {MostFrames}");
    }

    static bool OnOff(int n, string word) => word switch
    {
        "on" => true,
        "off" => false,
        _ => throw Bad(n, $"'{word}' is neither on nor off"),
    };

    static DateTime Clock(int n, string word) => ParseClock(word) ?? throw Bad(n, $"clock: '{word}' is not YYYY-MM-DDTHH:MM:SS");

    /// <summary>A local time written YYYY-MM-DDTHH:MM:SS, as scripts and <c>play --clock</c> take it; null for other text.</summary>
    public static DateTime? ParseClock(string word) =>
        DateTime.TryParseExact(word, "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var t)
            ? DateTime.SpecifyKind(t, DateTimeKind.Local)
            : null;

    static SimTarget Clickable(int n, string word)
    {
        var target = SimTarget.Parse(n, word);
        return SimTarget.IsSceneType(target.DeclaredType) ? target : throw Bad(n, $"{word} holds a {target.DeclaredType.Name}, not an interface object");
    }

    static SimStep Save(int n, string[] args)
    {
        if (args.Length != 3) throw Bad(n, "usage: save KEY int|float VALUE");
        return args[1] switch
        {
            "int" => new SaveStep(n, args[0], false, 0, Int(n, args[2], "value")),
            "float" => new SaveStep(n, args[0], true, Float(n, args[2], "value"), 0),
            _ => throw Bad(n, $"save: kind '{args[1]}' is neither int nor float"),
        };
    }

    static SimStep Key(int n, InputDevice device, string[] args)
    {
        var verb = device == InputDevice.Pad ? "pad" : "key";
        var (action, name, seconds) = args switch
        {
            [var only] => (KeyAction.Tap, only, 0f),
            ["press", var named] => (KeyAction.Press, named, 0f),
            ["release", var named] => (KeyAction.Release, named, 0f),
            ["hold", var named, var time] => (KeyAction.Hold, named, Seconds(n, time)),
            _ => throw Bad(n, $"usage: {verb} NAME | {verb} hold NAME SECONDS | {verb} press NAME | {verb} release NAME"),
        };
        var binding = Bindings.Find(device, name) ?? throw Bad(n, $"unknown {verb} '{name}' (one of {Bindings.Names(device)})");
        return new KeyStep(n, binding, action, seconds);
    }

    static SimStep Pointer(int n, PointerAction action, string[] args, int extra)
    {
        var usage = action.ToString().ToLowerInvariant() + " X Y|scene" + (extra > 0 ? " SECONDS" : "");
        var pointWords = args.Length - extra;
        if (pointWords is not (1 or 2) || (pointWords == 1 && args[0] != "scene")) throw Bad(n, "usage: " + usage);
        var onCanvas = action is PointerAction.Tap or PointerAction.Hold;
        var point = pointWords == 1
            ? new SimPoint(0, 0, true)
            : new SimPoint(Coordinate(n, args[0], "x", Camera.ScreenSize.X, onCanvas), Coordinate(n, args[1], "y", Camera.ScreenSize.Y, onCanvas), false);
        var seconds = extra > 0 ? Seconds(n, args[^1]) : 0f;
        return new PointerStep(n, action, point, seconds);
    }

    static float Coordinate(int n, string word, string axis, float size, bool onCanvas)
    {
        var v = Float(n, word, axis);
        return !onCanvas || v >= 0 && v <= size ? v : throw Bad(n, $"{axis} {word} lies outside the canvas (0 to {size})");
    }
}
