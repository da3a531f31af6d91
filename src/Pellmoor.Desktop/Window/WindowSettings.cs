using System.Text.Json;

namespace Pellmoor.Desktop;

/// <summary>The window's size and fullscreen state, kept between runs in the data folder.</summary>
public sealed record WindowSettings(int Width, int Height, bool Fullscreen)
{
    public static readonly WindowSettings Default = new(540, 960, false);
    const string FileName = "window.json";

    public static WindowSettings Load(string folder)
    {
        try
        {
            var path = Path.Combine(folder, FileName);
            if (!File.Exists(path)) return Default;
            var s = JsonSerializer.Deserialize<WindowSettings>(File.ReadAllText(path));
            return s is { Width: >= 180 and <= 8000, Height: >= 320 and <= 8000 } ? s : Default;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return Default;
        }
    }

    public void Save(string folder, Action<string> log)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(this));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log("window size not saved: " + e.Message);
        }
    }
}
