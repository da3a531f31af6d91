using Pellmoor.Controls;
using Pellmoor.Platform;
using Pellmoor.Scene;
using Pellmoor.State;
using Pellmoor.Screens;

namespace Pellmoor;

/// <summary>Launches the game scene in a world, as the program does at start-up.</summary>
public static class Game
{
    static World? launched;

    /// <summary>
    /// The world the game was last launched in while it runs, for the static accessors the game keeps (saved
    /// values, the host bridge, the pool, the language); null before a launch and once that world is disposed.
    /// </summary>
    public static World? Current => launched is { IsDisposed: false } ? launched : null;

    public static void Launch(World world) => Launch(world, GameSettings.Default);

    public static void Launch(World world, GameSettings settings)
    {
        Attach(world);
        Language.Forced = settings.Language != null;
        KeyControls.Attach(world);
        SceneTemplates.Register(world.Templates);
        EggTemplates.Register(world);
        world.BuildScene(() => RootScene.Build(world, settings));
    }

    /// <summary>Makes a world the game's before anything of the game runs in it: every static slot starts as the program started.</summary>
    public static void Attach(World world)
    {
        StaticState.Reset();
        launched = world;
    }
}
