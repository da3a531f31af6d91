namespace Pellmoor.Platform;

/// <summary>The outside world as a game sees it; every service has a real and, where needed, a headless implementation.</summary>
public sealed class Services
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
}

/// <summary>Integers and floats by text key; the world commits writes once a frame.</summary>
public interface IKeyValueStore
{
    int GetInt(string key);
    float GetFloat(string key);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    bool HasKey(string key);
    /// <summary>Whether the key holds an integer, a float, or nothing.</summary>
    StoreKind KindOf(string key);
    void DeleteKey(string key);
    void DeleteAll();
    IReadOnlyList<string> Keys { get; }
    /// <summary>Makes the writes since the last commit durable.</summary>
    void Commit();
    /// <summary>Why the last commit could not save, or <see cref="SaveTrouble.None"/>; a store in memory has none.</summary>
    SaveTrouble Trouble => SaveTrouble.None;
}

public enum StoreKind { None, Int, Float }

public interface IClock
{
    /// <summary>Local wall-clock date and time.</summary>
    DateTime Now { get; }

    /// <summary>1970-01-01 00:00 UTC in local wall-clock time: the local time of a UTC moment, for day stamps.</summary>
    DateTime LocalEpoch => DateTime.SpecifyKind(DateTime.UnixEpoch.ToLocalTime(), DateTimeKind.Local);
}

public enum SystemLanguage { English, Chinese, ChineseSimplified, ChineseTraditional, Japanese, Korean, French, German, Spanish, Russian, Unknown }

public interface ISystemLanguage
{
    SystemLanguage Language { get; }
}

public interface INetwork
{
    bool IsReachable { get; }
}

public interface ILog
{
    void Write(string line);
}

/// <summary>Seedable random numbers.</summary>
public interface IRandom
{
    /// <summary>A whole number in [min, max); min when the range is empty.</summary>
    int Range(int min, int max);
    /// <summary>A float in [min, max], both ends included.</summary>
    float Range(float min, float max);
}

/// <summary>The phone host activity: methods called by name with integer arguments.</summary>
public interface IHostActivity
{
    void Call(string method, int[] args);
}

public interface IHttp
{
    /// <summary>Starts a GET; the world delivers its result between frames.</summary>
    HttpRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null);
}

public interface IScreenCapture
{
    /// <summary>Copies the screen drawn this frame; called at the end of a frame.</summary>
    Texture Capture();
}

/// <summary>Plays what sound sources ask for; headlessly nothing is heard.</summary>
public interface IAudioOutput
{
    void Play(SoundSource source);
    void Stop(SoundSource source);
}

public sealed class SilentAudio : IAudioOutput
{
    public void Play(SoundSource source) { }
    public void Stop(SoundSource source) { }
}

/// <summary>An image of 8-bit red, green and blue pixels, rows from the bottom up.</summary>
public sealed class Texture(int width, int height, byte[] rgb)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgb { get; } = rgb;
}
