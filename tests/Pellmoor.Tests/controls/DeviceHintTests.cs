/*
 * Switches between touch, keyboard and pad in one running game and checks that the on-screen hints
 * change with each switch. Every test loads the main screen without starting a run, sends one
 * input from a device, and reads the texts straight afterwards. The order of inputs matters, since
 * each check depends on the device used just before it.
 */
using Pellmoor.Platform;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Input;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;
using Pellmoor.Testing;

namespace Pellmoor.Tests.Controls;

/// <summary>Hints read as the device last used: a tap, Space, or the pad's A drawn as its glyph; the pad's glyphs show on the buttons whose key is not obvious.</summary>
public class DeviceHintTests
{
    /// <summary>
    /// Plain is the text with glyph tags turned into readable form, so a pad glyph reads "(A)";
    /// Content keeps the raw &lt;pad=A&gt; tag.
    /// </summary>
    static string Tips(HeadlessGame run) => run.Main.StartTips!.GetComponent<Text>()!.Plain;

    [Theory]
    [InlineData(SystemLanguage.English, "TAP TO CLIMB", "HOLD SPACE TO CLIMB", "HOLD (A) TO CLIMB")]
    [InlineData(SystemLanguage.Chinese, "点击屏幕开始攀爬", "按住空格键攀爬", "按住 (A) 攀爬")]
    public void The_start_hint_follows_the_last_device_in_either_language(SystemLanguage language, string touch, string keyboard, string pad)
    {
        using var run = new HeadlessGame(options: new HeadlessOptions { Language = language }).Loaded();
        Assert.Equal(touch, Tips(run));
        // Down only changes the device. A tap of Space or A would start the run and so leave the
        // main screen whose hint is being read.
        run.Host.KeyTap(Bindings.Find(InputDevice.Keyboard, "Down")!.Value);
        Assert.Equal(keyboard, Tips(run));
        run.Host.KeyTap(Bindings.Find(InputDevice.Pad, "Down")!.Value);
        Assert.Equal(pad, Tips(run));
        Assert.Contains("<pad=A>", run.Main.StartTips!.GetComponent<Text>()!.Content);
        // Moving the pointer is enough to bring back the touch wording; no press is needed.
        run.Host.Move(new System.Numerics.Vector2(10, 10));
        Assert.Equal(touch, Tips(run));
    }

    [Fact]
    public void A_pad_shows_start_on_the_settings_button_and_b_on_a_close_cross()
    {
        using var run = new HeadlessGame().Loaded();
        var start = run.Find("Canvas/MainPanel/SetBut/PadGlyph");
        // A freshly loaded game counts as touch, so the glyph object exists but is hidden until
        // the first pad key.
        Assert.False(start.ActiveInHierarchy);
        run.Host.KeyTap(Bindings.Find(InputDevice.Pad, "Down")!.Value);
        Assert.True(start.ActiveInHierarchy);
        Assert.Equal("(Start)", start.GetComponent<Text>()!.Plain);
        run.Main.OnGiftBagTips();
        // The popup opens while the pad is still the last device, so its glyph must show without
        // another pad key.
        run.Host.Frame();
        Assert.Equal("(B)", run.Find("Canvas/GiftBagTipsPanel/Card/CloseBut/PadGlyph").GetComponent<Text>()!.Plain);
        Assert.True(run.Find("Canvas/GiftBagTipsPanel/Card/CloseBut/PadGlyph").ActiveInHierarchy);
        run.Host.KeyTap(Bindings.Find(InputDevice.Keyboard, "Tab")!.Value);
        Assert.False(start.ActiveInHierarchy);
    }
}
