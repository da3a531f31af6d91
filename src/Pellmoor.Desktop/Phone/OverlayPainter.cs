/*
 * Paints the simulated phone's banner and overlays in window pixels, taking boxes from
 * OverlayLayout and state from PhoneHost without changing either. Draw is the way in: it sets the
 * scale and height that the other methods convert with, then paints the banner or the current
 * overlay, never both. Overlay dims the game, sets up the pop-in scaling and passes the card to
 * the method for its kind. Those methods share the helpers for titles, tags, countdown and
 * buttons.
 */
using System.Numerics;
using Pellmoor.Desktop.Canvas2D;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Tweens;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;
using Raylib_cs;
using PColor = Pellmoor.Platform.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Pellmoor.Desktop.Phone;

/// <summary>Draws the phone's banner and overlays over the game, in the same pixels as the canvas, in the game's language.</summary>
public sealed class OverlayPainter(TextPainter text)
{
    static readonly PColor Ink = PColor.Hex("#3A2E5C");
    static readonly PColor SoftInk = PColor.Hex("#7A6E98");
    const float PopSeconds = 0.22f;

    /// <summary>
    /// Pixels per canvas unit and the window's pixel height, set anew by each Draw so a resize is
    /// followed; until then both are zero and Px gives empty boxes.
    /// </summary>
    float k, height;

    /// <summary>
    /// Canvas y runs up and pixel y runs down, so the box's upper edge becomes the rectangle's Y.
    /// With k 1.5 and height 1920, the 110-unit banner starts at 1920 - 165 = 1755.
    /// </summary>
    Rectangle Px(OverlayLayout.Box b) => new(b.X * k, height - (b.Y + b.H) * k, b.W * k, b.H * k);

    public void Draw(PhoneHost phone, int pixelWidth, int pixelHeight, float clock)
    {
        // The width alone sets the scale for both axes, so shapes keep their proportions; since Px
        // measures from the bottom, any extra height is left at the top.
        k = pixelWidth / Camera.ScreenSize.X;
        height = pixelHeight;
        if (phone.BannerShown && phone.Current == null) Banner(clock);
        if (phone.Current is { } o) Overlay(o);
    }

    void Banner(float clock)
    {
        var r = Px(OverlayLayout.Banner);
        Raylib.DrawRectangleGradientH((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, new RColor(255, 140, 66, 255), new RColor(255, 94, 125, 255));
        Raylib.DrawRectangleRec(r with { Height = 3 * k }, new RColor(255, 255, 255, 90));
        Icons.Draw(Shape.Star, new Pen(new Vector2(r.X + 60 * k, r.Y + r.Height / 2), 70 * k * (1f + 0.08f * MathF.Sin(clock * 5)), PColor.White));
        // The text loses 110 units on each side: the left for the star, the right for the tag,
        // which starts 96 units from the edge.
        text.Draw(Language.Pick("一起来爬更高的塔！", "Climb higher towers with friends!"), r with { X = r.X + 110 * k, Width = r.Width - 220 * k }, 30 * k, TextAlign.Left, PColor.White, true, false);
        Tag(new Rectangle(r.X + r.Width - 96 * k, r.Y + r.Height / 2 - 20 * k, 76 * k, 40 * k), Language.Pick("广告", "AD"));
    }

    void Tag(Rectangle r, string label)
    {
        ShapePainter.Rounded(r, r.Height / 2, new RColor(0, 0, 0, 70));
        text.Draw(label, r, r.Height * 0.62f, TextAlign.Center, PColor.White, true, false);
    }

    void Overlay(Overlay o)
    {
        // OutBack overshoots 1 before settling, so the card briefly grows past full size; capping
        // the input at 1 holds it there once PopSeconds have passed.
        var appear = Easing.Apply(Ease.OutBack, MathF.Min(1f, o.Age / PopSeconds));
        // The dimming uses the plain fraction, not the eased one, so its alpha never passes 190;
        // at 0.11 s it is 95.
        Raylib.DrawRectangle(0, 0, (int)(Camera.ScreenSize.X * k), (int)height, new RColor(10, 8, 25, (int)(190 * MathF.Min(1f, o.Age / PopSeconds))));
        var card = Px(OverlayLayout.Card(o));
        var centre = new Vector2(card.X + card.Width / 2, card.Y + card.Height / 2);
        Rlgl.PushMatrix();
        // The transform called last applies first: the centre moves to the origin, is scaled, then
        // moves back. Without this pair the card would grow from the window's top left corner.
        Rlgl.Translatef(centre.X, centre.Y, 0);
        Rlgl.Scalef(0.85f + 0.15f * appear, 0.85f + 0.15f * appear, 1);
        Rlgl.Translatef(-centre.X, -centre.Y, 0);
        ShapePainter.SoftShadow(card, 36 * k, k, 1f);
        ShapePainter.Rounded(card, 36 * k, new RColor(255, 255, 255, 255));
        switch (o.Kind)
        {
            case OverlayKind.Video: Video(o, card); break;
            case OverlayKind.Interstitial: Interstitial(o, card); break;
            case OverlayKind.Privacy: Privacy(o, card); break;
        }
        // Must match the push above, or the scale would carry over into later drawing.
        Rlgl.PopMatrix();
    }

    void Video(Overlay o, Rectangle card)
    {
        var screen = new Rectangle(card.X + 30 * k, card.Y + 130 * k, card.Width - 60 * k, 420 * k);
        AdClip.Draw(screen, o.Age, k);
        Tag(new Rectangle(screen.X + 16 * k, screen.Y + 16 * k, 76 * k, 40 * k), Language.Pick("广告", "AD"));
        Title(card, Language.Pick("奖励视频", "Reward video"));
        var line = o.Finished
            ? Language.Pick("奖励已到手！", "Reward earned!")
            : Language.Pick($"{Seconds(o)} 秒后获得奖励", $"Reward in {Seconds(o)} s");
        text.Draw(line, new Rectangle(card.X, screen.Y + screen.Height + 24 * k, card.Width, 64 * k), 36 * k, TextAlign.Center, o.Finished ? PColor.Hex("#2E9E5B") : SoftInk, true, false);
        var bar = new Rectangle(card.X + 60 * k, screen.Y + screen.Height + 104 * k, card.Width - 120 * k, 22 * k);
        ShapePainter.Rounded(bar, 11 * k, new RColor(230, 226, 240, 255));
        // The lower limit keeps the fill 30 of 500 units wide, more than its 22 of height, so the
        // round ends fit; the upper one keeps it full while a finished video lingers.
        ShapePainter.Rounded(bar with { Width = bar.Width * Math.Clamp(o.Age / o.Length, 0.06f, 1f) }, 11 * k, new RColor(255, 170, 40, 255));
        RoundButton(o, o.Finished ? Shape.Check : Shape.Cross, o.Finished ? new RColor(60, 203, 127, 255) : new RColor(176, 168, 196, 255));
    }

    void Interstitial(Overlay o, Rectangle card)
    {
        var screen = new Rectangle(card.X + 30 * k, card.Y + 130 * k, card.Width - 60 * k, 420 * k);
        AdClip.Draw(screen, o.Age + 2f, k);
        Tag(new Rectangle(screen.X + 16 * k, screen.Y + 16 * k, 76 * k, 40 * k), Language.Pick("广告", "AD"));
        Title(card, Language.Pick("精彩游戏推荐", "Try our next game!"));
        text.Draw(Language.Pick($"{Seconds(o)} 秒后关闭", $"Closes in {Seconds(o)} s"), new Rectangle(card.X, screen.Y + screen.Height + 24 * k, card.Width, 60 * k), 32 * k, TextAlign.Center, SoftInk, false, false);
        RoundButton(o, Shape.Cross, new RColor(176, 168, 196, 255));
    }

    void Privacy(Overlay o, Rectangle card)
    {
        // The card is already in pixels, so offsets here run down from its top edge.
        Icons.Draw(Shape.Info, new Pen(new Vector2(card.X + card.Width / 2, card.Y + 70 * k), 70 * k, PColor.White));
        text.Draw(Language.Pick("隐私政策", "Privacy notice"), new Rectangle(card.X, card.Y + 110 * k, card.Width, 70 * k), 44 * k, TextAlign.Center, Ink, true, false);
        var body = Language.Pick(
            "本游戏只在本机保存你的进度和设置，不收集个人信息，也不会把数据发送给他人。",
            "This game keeps your progress and settings on this device only. It collects no personal data and shares nothing with anyone.");
        text.Draw(body, new Rectangle(card.X + 50 * k, card.Y + 190 * k, card.Width - 100 * k, 180 * k), 30 * k, TextAlign.Center, SoftInk, false, false);
        var b = Pressed(o, Px(OverlayLayout.CloseButton(o)));
        ShapePainter.Rounded(b, b.Height / 2, new RColor(46, 139, 87, 255));
        // The lighter face is 8 units shorter, which leaves the darker green showing as a lower
        // rim.
        ShapePainter.Rounded(b with { Height = b.Height - 8 * k }, b.Height / 2, new RColor(60, 203, 127, 255));
        text.Draw(Language.Pick("知道了", "OK"), b with { Height = b.Height - 8 * k }, 40 * k, TextAlign.Center, PColor.White, true, false);
    }

    void Title(Rectangle card, string title) =>
        text.Draw(title, new Rectangle(card.X, card.Y + 34 * k, card.Width, 70 * k), 44 * k, TextAlign.Center, Ink, true, false);

    /// <summary>
    /// Rounds up, so 0.3 s left still reads 1.
    /// </summary>
    static string Seconds(Overlay o) => MathF.Ceiling(o.Left).ToString("0", System.Globalization.CultureInfo.InvariantCulture);

    void RoundButton(Overlay o, Shape icon, RColor colour)
    {
        // PhoneHost tests presses against this same layout box, so moving it there moves both.
        var b = Pressed(o, Px(OverlayLayout.CloseButton(o)));
        var c = new Vector2(b.X + b.Width / 2, b.Y + b.Height / 2);
        Raylib.DrawCircleV(c + new Vector2(0, 4 * k), b.Width / 2, new RColor(0, 0, 0, 40));
        Raylib.DrawCircleV(c, b.Width / 2, colour);
        Icons.Draw(icon, new Pen(c, b.Width * 0.46f, PColor.White));
    }

    /// <summary>A button shrinks a little while it is held, like the game's own.</summary>
    static Rectangle Pressed(Overlay o, Rectangle b)
    {
        if (!o.ButtonHeld) return b;
        const float s = 0.92f;
        // Insets both sides equally to stay centred: 80 wide becomes 73.6, moved in by 3.2. Only
        // the drawing shrinks, not the area that takes the press.
        return new Rectangle(b.X + b.Width * (1 - s) / 2, b.Y + b.Height * (1 - s) / 2, b.Width * s, b.Height * s);
    }
}
