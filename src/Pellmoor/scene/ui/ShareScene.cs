/*
 * Builds the share popup on UiKit.Popup, which supplies the dimmer, the card and the focus scope,
 * and fills in the fields of the CaptureScreens component on its root. That component receives the
 * picture and both buttons; no screenshot is loaded here.
 */
using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;

namespace Pellmoor.Scene.Ui;

/// <summary>The share popup: the run's screenshot in a frame, and the share and close buttons under it.</summary>
public static class ShareScene
{
    public static CaptureScreens Build(World world, SceneObject canvas)
    {
        var (root, card) = UiKit.Popup(world, canvas, "CaptureScreens", new Vector2(560, 900), new Vector2(0, 20));
        UiKit.Ribbon(world, card, 430, UiKit.Sky, "分享", "SHARE");
        var share = root.AddComponent<CaptureScreens>();
        // The frame leaves a white border round the 297 x 528 picture: 10.5 at each side, 12 above
        // and below.
        var frame = UiKit.Node(world, "Frame", card, new Vector2(318, 552), new Vector2(0, 60));
        UiKit.Panel(frame, Color.White, corner: 14f, catches: false);
        // The screen's own 9:16 shape, so the picture is not stretched.
        var picture = UiKit.Node(world, "Picture", frame, new Vector2(297, 528), Vector2.Zero);
        share._RawImage = picture.AddComponent<Picture>();
        share._RawImage.RaycastTarget = false;
        UiKit.Label(world, "Reward", card, "分享奖励 1000 金币", "SHARE FOR 1000 GOLD", new Vector2(520, 44), new Vector2(0, -260), 30, UiKit.Ink, outline: false);
        // The handlers passed for both buttons do nothing; the buttons themselves go to
        // CaptureScreens through its fields.
        share._ButtonBack = UiKit.TextButton(world, "Close", card, new Vector2(230, 96), new Vector2(-130, -345), UiKit.Sky, "关闭", "CLOSE", () => { });
        share._ButtonVideo = UiKit.TextButton(world, "Share", card, new Vector2(230, 96), new Vector2(130, -345), UiKit.Leaf, "分享", "SHARE", () => { });
        // Close is the way out and differs from the main action, so it gets the pad's B glyph,
        // while focus opens on Share.
        UiKit.Keys(root, share._ButtonBack, share._ButtonVideo);
        UiKit.Icon(world, "Icon", share._ButtonVideo.Object, Shape.Share, Color.White, 36, new Vector2(-82, 0));
        return share;
    }
}
