using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.State;

namespace Pellmoor.Scene.Ui;

/// <summary>The notice that saving fails: a dark strip under the gold and level counters, above every panel, catching no taps.</summary>
public static class SaveNoticeScene
{
    public static SaveNotice Build(World world, SceneObject canvas)
    {
        var root = UiKit.Fill(world, "SaveNotice", canvas);
        var notice = root.AddComponent<SaveNotice>();
        var bar = UiKit.Node(world, "Bar", root, new Vector2(640, 56), new Vector2(0, -190), UiKit.Top);
        UiKit.Panel(bar, UiKit.Glass.WithAlpha(0.85f), corner: 28f, shadow: false, accent: UiKit.Berry, catches: false);
        UiKit.Icon(world, "Warning", bar, Shape.Info, UiKit.Sun, 34f, new Vector2(-290, 0));
        notice.Message = UiKit.Number(world, "Text", bar, new Vector2(560, 44), new Vector2(16, 0), 26);
        notice.Bar = bar;
        bar.SetActive(false);
        return notice;
    }
}
