using Pellmoor.Platform;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;

namespace Pellmoor.Desktop.Tests;

/// <summary>The game launched headlessly, looked at once it has loaded and once beside each clone of every template.</summary>
public static class GameScene
{
    public static List<T> Collect<T>(SystemLanguage language, Func<World, IEnumerable<T>> look)
    {
        using var game = new HeadlessGame(options: new HeadlessOptions { Language = language });
        var host = game.Host;
        host.Wait(3f);
        var found = look(host.World).ToList();
        foreach (var path in host.World.Templates.Paths.ToList())
        {
            var copy = host.World.Instantiate(path);
            host.Frame();
            found.AddRange(look(host.World));
            host.World.DestroyNow(copy);
        }
        return found;
    }
}
