using System.Globalization;
using System.Text.Json;

namespace Pellmoor.Desktop.Window;

/// <summary>
/// The window's size and fullscreen state, kept between runs in the data folder. The three values are read and
/// written by hand: the serializer's first use, working out the record by reflection, cost every start a
/// tenth of a second before the window could open.
/// </summary>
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
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = json.RootElement;
            var s = new WindowSettings(root.GetProperty(nameof(Width)).GetInt32(), root.GetProperty(nameof(Height)).GetInt32(), root.GetProperty(nameof(Fullscreen)).GetBoolean());
            return s is { Width: >= 180 and <= 8000, Height: >= 320 and <= 8000 } ? s : Default;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return Default;
        }
    }

    public void Save(string folder, Action<string> log)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, FileName), ToJson());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log("window size not saved: " + e.Message);
        }
    }

    public string ToJson() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"{nameof(Width)}\":{Width},\"{nameof(Height)}\":{Height},\"{nameof(Fullscreen)}\":{(Fullscreen ? "true" : "false")}}}");
}
