using System.Globalization;

namespace Pellmoor.Platform.Services;

/// <summary>Keeps each shared picture as a new PNG file, and each clip as an animated GIF, named by the local time, in one folder.</summary>
public sealed class PictureFolderShare(string folder, IClock clock) : IShare
{
    public string Folder { get; } = folder;

    public ShareResult Share(Texture picture) => Keep("png", file => PngFile.Write(file, picture));

    public ShareResult ShareClip(IReadOnlyList<Texture> frames, float secondsPerFrame) =>
        Keep("gif", file => GifFile.Write(file, frames, Math.Max(2, (int)MathF.Round(secondsPerFrame * 100))));

    ShareResult Keep(string extension, Action<Stream> write)
    {
        var stamp = clock.Now.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(Folder);
            var path = Path.Combine(Folder, $"pellmoor-{stamp}.{extension}");
            for (var n = 2; File.Exists(path); n++) path = Path.Combine(Folder, $"pellmoor-{stamp}-{n}.{extension}");
            // Written beside the target first, so a failed write never leaves a half picture under the real name.
            var partial = path + ".part";
            using (var file = File.Create(partial)) write(file);
            File.Move(partial, path);
            return new ShareResult(true, path, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ShareResult(false, "", e.Message);
        }
    }

    /// <summary>
    /// The player's pictures folder: the XDG pictures folder on Linux, My Pictures elsewhere; the data folder
    /// when neither is known or exists.
    /// </summary>
    public static string PicturesFolder(string dataFolder)
    {
        var xdg = XdgPictures();
        if (xdg != null && Directory.Exists(xdg)) return xdg;
        var mine = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (mine.Length > 0 && Directory.Exists(mine)) return mine;
        return dataFolder;
    }

    /// <summary>XDG_PICTURES_DIR from the user-dirs file, with $HOME expanded.</summary>
    static string? XdgPictures()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home)) return null;
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
        var dirs = Path.Combine(config, "user-dirs.dirs");
        if (!File.Exists(dirs)) return null;
        foreach (var raw in File.ReadLines(dirs))
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            var value = line["XDG_PICTURES_DIR=".Length..].Trim('"');
            value = value.Replace("$HOME", home, StringComparison.Ordinal);
            // A pictures folder set to the home folder itself means the user has none.
            return Path.IsPathRooted(value) && Path.GetFullPath(value) != Path.GetFullPath(home) ? value : null;
        }
        return null;
    }
}
