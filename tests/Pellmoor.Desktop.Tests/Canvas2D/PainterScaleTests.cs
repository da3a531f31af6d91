using System.Runtime.InteropServices;
using Pellmoor.Desktop.Canvas2D;
using Pellmoor.Desktop.Phone;
using Pellmoor.Desktop.Tests.Window;
using Pellmoor.Host;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;
using Raylib_cs;

namespace Pellmoor.Desktop.Tests.Canvas2D;

/// <summary>
/// Every painter of the interface and the phone's overlays, over the whole interface with every element shown,
/// at content sizes from a pixel to far beyond any screen: none may throw, whatever the scale. The world it draws
/// shares the game's static slots, so it runs alone, on a display of its own.
/// </summary>
[Collection(OneWorldAtATime.Name)]
public sealed class PainterScaleTests(XServer x) : IClassFixture<XServer>
{
    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetNativeEnvironment(string name, string value, int overwrite);

    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 7)]
    [InlineData(17, 30)]
    [InlineData(40, 30)]
    [InlineData(540, 960)]
    [InlineData(30, 4000)]
    [InlineData(14400, 25600)]
    [InlineData(90000, 160000)]
    public void Every_painter_draws_at_any_size_without_a_fault(int width, int height)
    {
        x.Need();
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the test window is opened on the X display through the C library's environment");
        // The window library reads the display from the process's own environment, not the runtime's copy.
        SetNativeEnvironment("DISPLAY", x.Display!, 1);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "painters");
        // Any drawing call without a window takes the whole test run down; fail this test alone instead.
        if (!Raylib.IsWindowReady()) Assert.Fail($"the test window did not open on display {x.Display}");
        try
        {
            using var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
            Game.Launch(host.World);
            host.Frame();
            foreach (var canvas in host.World.Ui.Canvases()) ShowAll(canvas.Object);
            var phone = new PhoneHost(new MemoryLog(), phoneAds: true);
            using var font = new FontAtlas();
            var text = new TextPainter(font);
            using var painter = new CanvasRenderer(text);
            var overlays = new OverlayPainter(text);
            // The loading screen covers every panel before it, which are then not drawn: it is shown for one frame only.
            var loading = host.World.Find("Canvas/LoadPanel") ?? throw new InvalidOperationException("no loading screen");
            foreach (var call in new[] { HostCalls.ShowVideo, HostCalls.ShowChaPing, HostCalls.ShowBanner })
            {
                loading.SetActive(call == HostCalls.ShowVideo);
                phone.Close();
                phone.Call(call, call == HostCalls.ShowBanner ? [100] : []);
                Raylib.BeginDrawing();
                painter.Draw(host.World, width, height);
                overlays.Draw(phone, width, height, 1.5f);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static void ShowAll(SceneObject o)
    {
        o.SetActive(true);
        foreach (var child in o.Transform.Children) ShowAll(child.Object);
    }
}
