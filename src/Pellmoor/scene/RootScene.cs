using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.UI;
using Pellmoor.Scene.Ui;
using Pellmoor.Screens;
using Pellmoor.State;

namespace Pellmoor.Scene;

/// <summary>The scene the program starts in: the managers, the camera and the interface.</summary>
public static class RootScene
{
    public static void Build(World world, GameSettings settings)
    {
        var managers = world.CreateObject("GameManger");
        var data = managers.AddComponent<GameData>();
        for (var layout = 1; layout <= LevelTemplates.Layouts; layout++)
        {
            data.BoardObj.Add(LevelTemplates.BoardPath(layout));
            data.ColumnObj.Add(LevelTemplates.ColumnPath(layout));
        }
        data.DisappearNum.AddRange(Tuning.DisappearNum);
        managers.AddComponent<GameManger>();
        var ui = managers.AddComponent<UIManger>();

        var audio = world.CreateObject("AudioManager");
        AudioRig.Build(world, audio, audio.AddComponent<AudioManager>());

        var camera = world.CreateObject("Main Camera");
        camera.AddComponent<Camera>().FieldOfView = Tuning.CameraFieldOfView;
        var follow = camera.AddComponent<CameraFollow>();
        follow.distanceUp = Tuning.CameraDistanceUp;
        follow.distanceAway = Tuning.CameraDistanceAway;
        camera.Transform.Position = new Vector3(Tuning.CameraX, 0, -22f);
        camera.Transform.LocalEuler = new Vector3(Tuning.CameraPitch, 0, 0);

        var canvas = world.CreateObject("Canvas");
        // The rectangle is there before the panels are placed, so their edge anchors resolve against the full canvas.
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<Canvas>();
        ui.Canvas = canvas;
        data.TipsGoldPos = world.CreateObject("TipsGoldPos");
        // The tutorial lies under everything else, so the offers it points to stay bright above its backdrop.
        ui.GuidePanel = GuidePanelScene.Build(world, canvas);
        OfferButtons.Build(world, canvas, ui);
        PanelScenes.Build(world, canvas, ui, settings);
    }
}
