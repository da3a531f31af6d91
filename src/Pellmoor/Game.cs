using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>Launches the game scene in a world, as the program does at start-up.</summary>
public static class Game
{
    public static void Launch(World world) => Launch(world, GameSettings.Default);

    public static void Launch(World world, GameSettings settings)
    {
        StaticState.Reset();
        SceneTemplates.Register(world.Templates);
        EggTemplates.Register(world);
        world.BuildScene(() => RootScene.Build(world, settings));
    }
}
