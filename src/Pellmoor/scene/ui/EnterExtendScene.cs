using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;

namespace Pellmoor.Scene.Ui;

/// <summary>
/// The popup before a run that recommends a prop: its turning preview, a tip per prop, the with-video tick box
/// and the two buttons, whose slots the popup swaps.
/// </summary>
public static class EnterExtendScene
{
    /// <summary>One tip per prop id from 2: the villain mount, the sofa, the hat.</summary>
    static readonly (string Chinese, string English)[] Tips =
    [
        ("骑上坐骑，一路冲上塔顶！", "RIDE THE MOUNT UP THE TOWER!"),
        ("坐着沙发，轻松往上飞！", "SIT BACK: THE SOFA FLIES YOU UP!"),
        ("戴上魔法帽，自动向上爬！", "THE MAGIC HAT CLIMBS FOR YOU!"),
    ];

    public static UIEnterExtend Build(World world, SceneObject canvas)
    {
        var (root, card) = UiKit.Popup(world, canvas, "UIEnterExtend", new Vector2(600, 760), new Vector2(0, 60));
        UiKit.Ribbon(world, card, 360, UiKit.Violet, "推荐道具", "TRY A PROP");
        var extend = root.AddComponent<UIEnterExtend>();
        var stage = UiKit.Node(world, "Stage", card, new Vector2(340, 340), new Vector2(0, 110));
        UiKit.Panel(stage, Color.Hex("#DCE7FF"), corner: 40f, shadow: false, catches: false);
        var picture = UiKit.Fill(world, "Preview", stage);
        extend._RawImage = picture.AddComponent<Picture>();
        extend._RawImage.RaycastTarget = false;
        foreach (var (chinese, english) in Tips)
        {
            // Each showing picks its prop's tip; until the first, none is up.
            var tip = UiKit.Label(world, "Tip", card, chinese, english, new Vector2(560, 44), new Vector2(0, -100), 30, UiKit.Ink, outline: false).Object;
            tip.SetActive(false);
            extend.TipsText.Add(tip);
        }

        var row = UiKit.Node(world, "Toggle", card, new Vector2(420, 56), new Vector2(0, -170));
        row.AddComponent<Image>().Color = Color.Clear;
        extend._Toggles = row.AddComponent<Toggle>();
        var tick = UiKit.Node(world, "Box", row, new Vector2(44, 44), new Vector2(-170, 0));
        UiKit.Panel(tick, Color.White, corner: 10f, shadow: false, accent: UiKit.Leaf, catches: false);
        // Unticked until a showing ticks it, so the mark and the box's state never disagree.
        extend._Toggles.Checkmark = UiKit.Icon(world, "Check", tick, Shape.Check, UiKit.Leaf, 36, Vector2.Zero);
        extend._Toggles.Checkmark.SetActive(false);
        UiKit.Label(world, "Label", row, "看视频领取道具", "WATCH A VIDEO FOR THE PROP", new Vector2(360, 40), new Vector2(30, 0), 26, UiKit.Ink, outline: false);

        extend._ButtonBack = UiKit.TextButton(world, "Back", card, new Vector2(240, 92), new Vector2(-140, -270), UiKit.Sky, "直接开始", "NO THANKS", () => { });
        extend._ButtonVideo = UiKit.VideoButton(world, "Video", card, new Vector2(240, 92), new Vector2(140, -270), UiKit.Leaf, "领取", "GET IT");
        UiKit.Keys(root, extend._ButtonBack, extend._ButtonVideo);
        extend.leftVec = extend._ButtonBack.Transform.LocalPosition;
        extend.rightVec = extend._ButtonVideo.Transform.LocalPosition;
        return extend;
    }
}
