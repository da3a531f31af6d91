using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Platform;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Store;
using Pellmoor.State;

namespace Pellmoor.Tests.State;

/// <summary>Which layout a cloned level, board or column piece was made from.</summary>
sealed class Layout : Component
{
    public int Number;
}

/// <summary>
/// A world with only the three state managers, a camera follower and stand-in panels, and small templates for
/// the ten levels, boards and column pieces that say which layout they are, on the game harness's real save file.
/// </summary>
sealed class LevelWorld : IDisposable
{
    public const string BoardPath = "Test/Board/";
    public const string ColumnPath = "Test/Column/";

    readonly HeadlessGame saved;

    public LevelWorld(int savedLevel, int seed = 1)
    {
        saved = new HeadlessGame(s => s.SetInt(PlayeData.Level, savedLevel), new HeadlessOptions { Seed = seed }, launch: false);
        Game.Attach(World);
        for (var n = 1; n <= 10; n++)
        {
            var layout = n;
            World.Templates.Register("Pellmoor/Level/" + n, w => Level(w, layout));
            World.Templates.Register(BoardPath + n, w => Marked(w, "Board" + layout, layout));
            World.Templates.Register(ColumnPath + n, w => Marked(w, "Column" + layout, layout));
        }
        World.BuildScene(() =>
        {
            var managers = World.CreateObject("GameManger");
            var data = managers.AddComponent<GameData>();
            for (var n = 1; n <= 10; n++)
            {
                data.BoardObj.Add(BoardPath + n);
                data.ColumnObj.Add(ColumnPath + n);
            }
            managers.AddComponent<GameManger>();
            var ui = managers.AddComponent<UIManger>();
            ui.MainPanel = saved.Hidden("MainPanel");
            ui.LoadPanel = saved.Hidden("LoadPanel");
            ui.ProPBut = World.CreateObject("ProPBut");
            ui.BarrelProPBut = World.CreateObject("BarrelProPBut");
            World.CreateObject("Main Camera").AddComponent<CameraFollow>();
        });
        Host.Frame();
    }

    public SqlitePrefs Store => saved.Store;
    public HeadlessHost Host => saved.Host;
    public World World => Host.World;
    public GameData Data => GameData._instance!;
    public GameManger Manager => GameManger._instance!;
    public UIManger Ui => UIManger._instance!;

    /// <summary>The layout of the level object in use.</summary>
    public int LoadedLayout => Manager.LevelObj!.GetComponent<Layout>()!.Number;

    static int LayoutOf(SceneObject? o) => o!.GetComponent<Layout>()!.Number;

    /// <summary>The layout of a board cloned for the saved level, as the climb asks for it.</summary>
    public int BoardLayout() => LayoutOf(Data.GetBoardObj(PlayeData.GetLevel() - 1));

    public int ColumnLayout() => LayoutOf(Data.GetColumnObj(PlayeData.GetLevel() - 1));

    /// <summary>A level placed away from the origin and turned, with one part under it.</summary>
    static SceneObject Level(World world, int layout)
    {
        var level = Marked(world, "Level" + layout, layout);
        level.Transform.Position = new Vector3(3, 4, 5);
        level.Transform.Euler = new Vector3(0, 30, 0);
        world.CreateObject("ColumnPos", level);
        return level;
    }

    static SceneObject Marked(World world, string name, int layout)
    {
        var o = world.CreateObject(name);
        o.AddComponent<Layout>().Number = layout;
        return o;
    }

    public void Dispose() => saved.Dispose();
}
