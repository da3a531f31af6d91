using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Rewards;

namespace Pellmoor.Scene.Ui;

/// <summary>
/// The reward command panel: one button per command word in a card along the bottom of the screen, so the
/// popups it opens come up over it. Built only when the game is launched for trying popups by hand.
/// </summary>
public static class CommandPanelScene
{
    public const string Name = "Test";
    const int Columns = 3;

    /// <summary>What each word does, for players who read no Chinese; in the order of the words.</summary>
    static readonly string[] English =
        ["ONLINE", "PROP OFFER", "SIGN-IN", "BOXES", "WHEEL", "CARDS", "SHARE", "QUICK TAP", "INTERSTITIAL", "CAPTURE", "START VIDEO", "END VIDEO"];

    public static Test Build(World world, SceneObject canvas)
    {
        var rows = (Test.Commands.Length + Columns - 1) / Columns;
        var root = UiKit.Fill(world, Name, canvas);
        var test = root.AddComponent<Test>();
        var card = UiKit.Card(world, "Card", root, new Vector2(680, 120 + rows * 84), new Vector2(0, 40 + rows * 42), UiKit.Glass, UiKit.Bottom);
        UiKit.Label(world, "Title", card, "奖励命令", "REWARD COMMANDS  (F2)", new Vector2(600, 44), new Vector2(0, rows * 42 + 24), 30);
        for (var i = 0; i < Test.Commands.Length; i++)
        {
            var word = Test.Commands[i];
            var at = new Vector2((i % Columns - 1) * 216, rows * 42 - 40 - i / Columns * 84);
            var button = UiKit.Button(world, word, card, new Vector2(204, 72), at, i < 8 ? UiKit.Sky : UiKit.Violet, () => test.Show(word));
            UiKit.Label(world, "Word", button.Object, word, word, new Vector2(190, 34), new Vector2(0, 12), 28);
            UiKit.Label(world, "Meaning", button.Object, English[i], English[i], new Vector2(190, 24), new Vector2(0, -18), 18);
        }
        return test;
    }
}
