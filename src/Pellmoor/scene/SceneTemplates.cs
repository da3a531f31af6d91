using Pellmoor.Platform.Scene;
using Pellmoor.Scene.Ui;

namespace Pellmoor.Scene;

/// <summary>Every resource path of the game and the builder behind it.</summary>
public static class SceneTemplates
{
    public static void Register(Templates templates)
    {
        LevelTemplates.Register(templates);
        PoolTemplates.Register(templates);
        ToastTemplates.Register(templates);
        RankPanelScene.Register(templates);
        InfoScenes.Register(templates);
    }
}
