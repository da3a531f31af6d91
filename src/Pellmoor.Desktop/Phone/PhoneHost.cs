using System.Numerics;
using Pellmoor.Platform;

namespace Pellmoor.Desktop;

/// <summary>
/// The phone the game believes it runs on: rewarded videos, interstitials, a banner, the privacy notice, leaving
/// the game and vibration, all simulated in the window. While an overlay is up it takes every press.
/// </summary>
public sealed class PhoneHost(World world, ILog log, bool chinese) : IHostActivity
{
    /// <summary>Long enough to feel like an advert, short enough not to bore a tester.</summary>
    public const float VideoSeconds = 5f;
    public const float InterstitialSeconds = 2f;
    public const float ShakeSeconds = 0.3f;
    const string Bridge = "TavrinAdsManager";

    public Overlay? Current { get; private set; }
    public bool BannerShown { get; private set; }
    public bool QuitRequested { get; private set; }
    public float ShakeLeft { get; private set; }
    public bool Chinese { get; } = chinese;

    public void Call(string method, int[] args)
    {
        var first = args.Length > 0 ? args[0] : 0;
        switch (method)
        {
            case "ShowVideo": Open(new Overlay(OverlayKind.Video, VideoSeconds)); break;
            case "ShowChaPing": Open(new Overlay(OverlayKind.Interstitial, InterstitialSeconds)); break;
            case "ShowBanner" when first == 100: Open(new Overlay(OverlayKind.Privacy, 0)); break;
            case "ShowBanner": BannerShown = true; break;
            case "VisableBanner": BannerShown = false; break;
            case "OutGame": QuitRequested = true; break;
            case "createVibrator": ShakeLeft = ShakeSeconds; break;
            default: log.Write($"host: {method} has no simulation"); break;
        }
    }

    void Open(Overlay overlay)
    {
        // A video that replaces an unanswered one fails the earlier request, as a real phone would.
        if (Current?.Kind == OverlayKind.Video) world.PostHostMessage(Bridge, "VideoRewardFail", "");
        Current = overlay;
    }

    /// <summary>Advances timers; returns true while an overlay takes the input.</summary>
    public bool Update(float dt, Vector2 canvasPointer, bool released)
    {
        ShakeLeft = MathF.Max(0, ShakeLeft - dt);
        var o = Current;
        if (o == null) return false;
        o.Age += dt;
        if (o.Kind == OverlayKind.Interstitial && o.Age >= o.Length) Close(false);
        else if (o.Kind == OverlayKind.Video && o.Age >= o.Length + 1.2f) Close(true);
        else if (released && OverlayLayout.CloseButton(o).Contains(canvasPointer)) Close(o.Kind == OverlayKind.Video && o.Age >= o.Length);
        return true;
    }

    /// <summary>Closes the overlay; a video answers the game with its outcome.</summary>
    public void Close(bool watched)
    {
        var o = Current;
        if (o == null) return;
        Current = null;
        if (o.Kind != OverlayKind.Video) return;
        world.PostHostMessage(Bridge, watched ? "VideoRewardCallBack" : "VideoRewardFail", "");
        log.Write(watched ? "video watched to the end" : "video closed early");
    }

    /// <summary>The view's offset while the phone vibrates.</summary>
    public Vector3 Shake(float clock) =>
        ShakeLeft <= 0 ? Vector3.Zero : new Vector3(MathF.Sin(clock * 90f), MathF.Cos(clock * 77f), 0) * (0.12f * ShakeLeft / ShakeSeconds);
}

public enum OverlayKind { Video, Interstitial, Privacy }

public sealed class Overlay(OverlayKind kind, float length)
{
    public OverlayKind Kind { get; } = kind;
    public float Length { get; } = length;
    public float Age { get; set; }
    public float Left => MathF.Max(0, Length - Age);
}
