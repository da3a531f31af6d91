using Pellmoor.Desktop.Window;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>What the tests of the game's own window share: a data folder of their own, their pictures in it, the play command line.</summary>
public abstract class WindowPlay : IDisposable
{
    protected readonly string folder = Directory.CreateTempSubdirectory("pellmoor-window-").FullName;

    protected string Shot(string name) => Path.Combine(folder, name + ".png");

    protected string[] Play(int frames, string shot, string lang = "en") => [.. Play(lang), "--frames", frames.ToString(), "--screenshot", shot];

    /// <summary>A play that goes on until the test stops it, with F12's screenshots kept in the folder.</summary>
    protected GameProcess Start(XServer x) => GameProcess.StartWithPictures(x.Display, Path.Combine(folder, "pictures"), Play());

    string[] Play(string lang = "en") => ["play", "--data-dir", folder, "--seed", "3", "--lang", lang, "--window", "540x960"];

    protected static void NoErrors(string log) => Assert.DoesNotContain(GameSession.GameErrorPrefix, log);

    public void Dispose()
    {
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }
}
