using System.Numerics;
using Pellmoor.Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using PColor = Pellmoor.Platform.Color;

namespace Pellmoor.Desktop;

/// <summary>Draws the phone's banner and overlays over the game, in the same pixels as the canvas.</summary>
public sealed class OverlayPainter(TextPainter text)
{
    float k, height;

    Rectangle Px(OverlayLayout.Box b) => new(b.X * k, height - (b.Y + b.H) * k, b.W * k, b.H * k);

    public void Draw(PhoneHost phone, int pixelWidth, int pixelHeight, float clock)
    {
        k = pixelWidth / 720f;
        height = pixelHeight;
        if (phone.BannerShown && phone.Current == null) Banner(phone.Chinese, clock);
        if (phone.Current is { } o) Overlay(o, phone.Chinese, clock);
    }

    void Banner(bool zh, float clock)
    {
        var r = Px(OverlayLayout.Banner);
        Raylib.DrawRectangleGradientH((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, new RColor(255, 140, 66, 255), new RColor(255, 94, 125, 255));
        var pen = new Pen(new Vector2(r.X + 60 * k, r.Y + r.Height / 2), 70 * k * (1f + 0.06f * MathF.Sin(clock * 5)), PColor.White);
        Icons.Draw(Shape.Star, pen);
        text.Draw(zh ? "广告 · 一起来爬更高的塔！" : "AD · Climb higher towers with friends!", r with { X = r.X + 110 * k, Width = r.Width - 130 * k }, 32 * k, TextAlign.Left, PColor.White, true, false);
    }

    void Overlay(Overlay o, bool zh, float clock)
    {
        var fadeIn = MathF.Min(1f, o.Age * 6f);
        Raylib.DrawRectangle(0, 0, (int)(720 * k), (int)height, new RColor(10, 8, 25, (int)(190 * fadeIn)));
        var card = Px(OverlayLayout.Card(o));
        ShapePainter.SoftShadow(card, 36 * k, k, 1f);
        ShapePainter.Rounded(card, 36 * k, new RColor(255, 255, 255, 255));
        switch (o.Kind)
        {
            case OverlayKind.Video: Video(o, card, zh, clock); break;
            case OverlayKind.Interstitial: Interstitial(o, card, zh, clock); break;
            case OverlayKind.Privacy: Privacy(o, card, zh); break;
        }
    }

    void Video(Overlay o, Rectangle card, bool zh, float clock)
    {
        var screen = new Rectangle(card.X + 30 * k, card.Y + 120 * k, card.Width - 60 * k, 420 * k);
        AdClip.Draw(screen, o.Age, k);
        text.Draw(zh ? "奖励视频" : "Reward video", new Rectangle(card.X, card.Y + 30 * k, card.Width, 70 * k), 44 * k, TextAlign.Center, PColor.Hex("#3A2E5C"), true, false);
        var done = o.Left <= 0;
        var line = done ? (zh ? "奖励已到手！" : "Reward earned!") : zh ? $"再看 {MathF.Ceiling(o.Left):0} 秒获得奖励" : $"Reward in {MathF.Ceiling(o.Left):0} s";
        text.Draw(line, new Rectangle(card.X, screen.Y + screen.Height + 20 * k, card.Width, 70 * k), 38 * k, TextAlign.Center, PColor.Hex(done ? "#2E9E5B" : "#6B5E8A"), true, false);
        var bar = new Rectangle(card.X + 60 * k, screen.Y + screen.Height + 100 * k, card.Width - 120 * k, 22 * k);
        ShapePainter.Rounded(bar, 11 * k, new RColor(230, 226, 240, 255));
        ShapePainter.Rounded(bar with { Width = bar.Width * Math.Clamp(o.Age / o.Length, 0.05f, 1f) }, 11 * k, new RColor(255, 170, 40, 255));
        CloseButton(o, done ? Shape.Check : Shape.Cross, done ? 0x3CCB7Fu : 0x9A92B0u);
    }

    void Interstitial(Overlay o, Rectangle card, bool zh, float clock)
    {
        var screen = new Rectangle(card.X + 30 * k, card.Y + 30 * k, card.Width - 60 * k, card.Height - 200 * k);
        AdClip.Draw(screen, o.Age + 2f, k);
        text.Draw(zh ? "精彩游戏推荐" : "Try our next game!", new Rectangle(card.X, card.Y + card.Height - 160 * k, card.Width, 70 * k), 42 * k, TextAlign.Center, PColor.Hex("#3A2E5C"), true, false);
        text.Draw(zh ? $"{MathF.Ceiling(o.Left):0} 秒后关闭" : $"Closes in {MathF.Ceiling(o.Left):0} s", new Rectangle(card.X, card.Y + card.Height - 95 * k, card.Width, 60 * k), 32 * k, TextAlign.Center, PColor.Hex("#8A80A8"), false, false);
    }

    void Privacy(Overlay o, Rectangle card, bool zh)
    {
        text.Draw(zh ? "隐私政策" : "Privacy notice", new Rectangle(card.X, card.Y + 30 * k, card.Width, 80 * k), 46 * k, TextAlign.Center, PColor.Hex("#3A2E5C"), true, false);
        var body = zh
            ? "本游戏只在本机保存你的进度和设置，不收集个人信息，也不会把数据发送给他人。"
            : "This game keeps your progress and settings on this device only. It collects no personal data and shares nothing with anyone.";
        text.Draw(body, new Rectangle(card.X + 50 * k, card.Y + 120 * k, card.Width - 100 * k, 230 * k), 32 * k, TextAlign.Center, PColor.Hex("#5E5478"), false, false);
        var b = Px(OverlayLayout.CloseButton(o));
        ShapePainter.Rounded(b, 30 * k, new RColor(46, 139, 87, 255));
        ShapePainter.Rounded(b with { Height = b.Height - 8 * k }, 30 * k, new RColor(60, 203, 127, 255));
        text.Draw(zh ? "知道了" : "OK", b with { Height = b.Height - 8 * k }, 40 * k, TextAlign.Center, PColor.White, true, false);
    }

    void CloseButton(Overlay o, Shape icon, uint colour)
    {
        var b = Px(OverlayLayout.CloseButton(o));
        var c = new Vector2(b.X + b.Width / 2, b.Y + b.Height / 2);
        Raylib.DrawCircleV(c, b.Width / 2, new RColor((int)(colour >> 16) & 0xFF, (int)(colour >> 8) & 0xFF, (int)colour & 0xFF, 255));
        Icons.Draw(icon, new Pen(c, b.Width * 0.5f, PColor.White));
    }
}
