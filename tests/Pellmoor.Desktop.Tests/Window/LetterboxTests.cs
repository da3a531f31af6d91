using System.Numerics;
using Pellmoor.Desktop.Commands;
using Pellmoor.Desktop.Window;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>The portrait content fitted into windows of any shape, and the mouse carried into canvas units.</summary>
public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // the default window: no bars
    [InlineData(800, 900, 147, 0, 506, 900)]    // wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]   // tall: bars above and below
    [InlineData(0, 0, 0, 0, 1, 1)]              // a minimised window still gives a drawable box
    public void The_content_keeps_nine_by_sixteen_centred(int w, int h, int x, int y, int cw, int ch) =>
        Assert.Equal(new Letterbox(x, y, cw, ch), Letterbox.Fit(w, h));

    [Theory]
    [InlineData(147, 0, 0, 1280)]       // top-left corner of the content
    [InlineData(653, 900, 720, 0)]      // bottom-right corner
    [InlineData(400, 450, 360, 640)]    // the middle
    [InlineData(20, 450, -180.5, 640)]  // on a bar: outside the canvas, so it touches nothing
    public void The_mouse_lands_on_the_canvas_with_y_up(float wx, float wy, float cx, float cy)
    {
        var box = Letterbox.Fit(800, 900);
        var p = box.ToCanvas(new Vector2(wx, wy));
        Assert.Equal(cx, p.X, 0.6f);
        Assert.Equal(cy, p.Y, 0.6f);
    }

    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData("1080X1920", 1080, 1920)]
    [InlineData("540", null, null)]
    [InlineData("0x960", null, null)]
    [InlineData("wide", null, null)]
    [InlineData("", null, null)]
    public void Window_sizes_are_read_as_width_by_height(string text, int? w, int? h) =>
        Assert.Equal(w == null ? null : (w.Value, h!.Value), DesktopOptions.ParseSize(text));
}
