using System.Globalization;

namespace Pellmoor.Platform;

/// <summary>A store kept in memory only: the engine's own tests use it, and the save file keeps its working copy in one.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    readonly Dictionary<string, (bool isFloat, float f, int i)> values = new();

    public int GetInt(string key) => values.TryGetValue(key, out var v) ? (v.isFloat ? (int)v.f : v.i) : 0;
    public float GetFloat(string key) => values.TryGetValue(key, out var v) ? (v.isFloat ? v.f : v.i) : 0f;
    public void SetInt(string key, int value) => values[key] = (false, 0, value);
    public void SetFloat(string key, float value) => values[key] = (true, value, 0);
    public bool HasKey(string key) => values.ContainsKey(key);
    public StoreKind KindOf(string key) => values.TryGetValue(key, out var v) ? (v.isFloat ? StoreKind.Float : StoreKind.Int) : StoreKind.None;
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public IReadOnlyList<string> Keys => values.Keys.Order(StringComparer.Ordinal).ToList();
    public void Commit() { }
}

/// <summary>Numbers from a seeded generator, the same for the same seed on every machine.</summary>
public sealed class SeededRandom(int seed) : IRandom
{
    readonly Random random = new(seed);

    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // 2^24 + 1 evenly spaced values, both ends included.
        var step = random.Next(0, (1 << 24) + 1);
        return min + (max - min) * (step / (float)(1 << 24));
    }
}

/// <summary>
/// A wall clock that starts where it is set and advances with the time the host feeds it. Its zone is UTC unless
/// told otherwise, so stored day stamps are the same on every machine.
/// </summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; set; } = start;
    public DateTime LocalEpoch { get; set; } = DateTime.SpecifyKind(DateTime.UnixEpoch, DateTimeKind.Local);
    /// <summary>Moves the clock on; at the end of what a date can hold it stays there.</summary>
    public void Advance(double seconds) =>
        Now = seconds < (DateTime.MaxValue - Now).TotalSeconds ? Now.AddSeconds(seconds) : DateTime.SpecifyKind(DateTime.MaxValue, Now.Kind);
}

public sealed class FixedLanguage(SystemLanguage language) : ISystemLanguage
{
    public SystemLanguage Language { get; set; } = language;
}

public sealed class SwitchNetwork : INetwork
{
    public bool IsReachable { get; set; } = true;
}

/// <summary>Collects log lines; the headless host prints them when asked.</summary>
public sealed class MemoryLog : ILog
{
    readonly List<string> lines = new();
    int taken;

    public IReadOnlyList<string> Lines => lines;
    public void Write(string line) => lines.Add(line);

    /// <summary>The lines written since the last call.</summary>
    public List<string> TakeNew()
    {
        var fresh = lines.Skip(taken).ToList();
        taken = lines.Count;
        return fresh;
    }
}

/// <summary>The phone host as a recorder: every call is kept; answers come only when a script or test sends them.</summary>
public sealed class RecordingHost : IHostActivity
{
    readonly List<(string method, int[] args)> calls = new();
    int taken;

    public IReadOnlyList<(string Method, int[] Args)> Calls => calls;
    public void Call(string method, int[] args) => calls.Add((method, args.ToArray()));

    public List<(string Method, int[] Args)> TakeNew()
    {
        var fresh = calls.Skip(taken).ToList();
        taken = calls.Count;
        return fresh;
    }

    public static string Describe((string Method, int[] Args) call) =>
        call.Args.Length == 0 ? call.Method : call.Method + "(" + string.Join(",", call.Args.Select(a => a.ToString(CultureInfo.InvariantCulture))) + ")";
}

/// <summary>Keeps what was played and stopped, in order.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    public List<string> Events { get; } = new();
    public void Play(SoundSource source) => Events.Add("play " + source.Clip);
    public void Stop(SoundSource source) => Events.Add("stop " + source.Clip);
}

/// <summary>Answers every request at once as a refused connection: nothing leaves a headless run.</summary>
public sealed class OfflineHttp : IHttp
{
    public HttpRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null)
    {
        var r = new HttpRequest(url);
        r.Finish(true, "Cannot connect to destination host", "");
        return r;
    }
}

/// <summary>A capture of a screen that is never drawn: the logical screen size, black.</summary>
public sealed class BlankCapture : IScreenCapture
{
    // A full screen is a few megabytes, and nothing draws on the blank one: one picture serves every capture.
    static readonly Lazy<Texture> Blank = new(() =>
    {
        var w = (int)Camera.ScreenSize.X;
        var h = (int)Camera.ScreenSize.Y;
        return new Texture(w, h, new byte[w * h * 3]);
    });

    public Texture Capture() => Blank.Value;
}
