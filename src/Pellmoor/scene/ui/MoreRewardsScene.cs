using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
namespace Pellmoor.Scene.Ui;

/// <summary>The "More" list: the reward entries as round buttons in two rows of three, and a close button.</summary>
public static class MoreRewardsScene
{
    static readonly Color[] Colors = [UiKit.Berry, UiKit.Orange, UiKit.Sky, UiKit.Violet, UiKit.Leaf, UiKit.Sun];

    public static MoreRewards Build(World world, SceneObject canvas)
    {
        var (root, card) = UiKit.Popup(world, canvas, "MoreRewards", new Vector2(560, 640), new Vector2(0, 40));
        UiKit.Ribbon(world, card, 290, UiKit.Violet, "更多奖励", "MORE REWARDS");
        var more = root.AddComponent<MoreRewards>();
        for (var i = 0; i < MoreRewards.Entries.Length; i++)
        {
            var (_, chinese, english, icon) = MoreRewards.Entries[i];
            var at = new Vector2(-170 + 170 * (i % 3), 150 - 190 * (i / 3));
            var button = UiKit.Button(world, "Entry" + i, card, new Vector2(120, 120), at, Colors[i % Colors.Length], null);
            UiKit.Icon(world, "Icon", button.Object, icon, Color.White, 70, new Vector2(0, 6));
            // The entries are the list's actions: their names are set as large as the main actions' labels.
            UiKit.Label(world, "Label", button.Object, chinese, english, new Vector2(170, 40), new Vector2(0, -82), 32, UiKit.Ink, outline: false);
            more._Entries.Add(button);
        }
        more._ButtonBack = UiKit.TextButton(world, "Close", card, new Vector2(230, 90), new Vector2(0, -250), UiKit.Sky, "关闭", "CLOSE", null);
        // The back key closes the list; focus opens on its first entry.
        UiKit.Keys(root, more._ButtonBack, more._Entries[0]);
        return more;
    }
}
