using System.Numerics;
using Pellmoor.Host;
using Pellmoor.Platform;
using Pellmoor.Platform.Services;

namespace Pellmoor.Desktop.Phone;

/// <summary>
/// The phone the game believes it runs on: rewarded videos, interstitials, a banner, the privacy notice, leaving
/// the game and vibration, all simulated in the window. Answers go to the bridge object between frames, as a real
/// host's would. While an overlay is up it takes every press. A desktop has no advert network, so interstitials
/// are answered at once unless <paramref name="phoneAds"/> asks for the phone's full-screen placeholder.
/// </summary>
public sealed class PhoneHost(ILog log, bool phoneAds = false) : IHostActivity
{
    /// <summary>Long enough to feel like an advert, short enough not to bore a tester.</summary>
    public const float VideoSeconds = 5f;
    /// <summary>A finished video, its reward already answered, shows that for this long before it closes by itself.</summary>
    public const float VideoLinger = 1.2f;
    public const float InterstitialSeconds = 2.5f;
    /// <summary>Logged when the game asks for an interstitial and no advert is shown in its place.</summary>
    public const string InterstitialAnsweredLine = "phone: interstitial answered at once, a desktop shows no adverts";
    /// <summary>Logged when a video or an interstitial has gone and the game behind it goes on; window tests wait for it.</summary>
    public const string GameGoesOnLine = "phone: the full-screen advert has gone, the game goes on";
    /// <summary>A vibration with no usable duration shakes this long; any duration is kept within the range below.</summary>
    public const float ShakeSeconds = 0.3f;
    const float ShortestShake = 0.1f, LongestShake = 0.8f;
    const int BannerNumber = 0, PrivacyNumber = 100;

    World? world;
    bool wasDown;

    public Overlay? Current { get; private set; }
    public bool BannerShown { get; private set; }
    public bool QuitRequested { get; private set; }
    public float ShakeLeft { get; private set; }
    float shakeLength = ShakeSeconds;

    /// <summary>A full-screen advert covers the game, so the window silences it meanwhile as a phone would.</summary>
    public bool Covering => Current is { Kind: OverlayKind.Video or OverlayKind.Interstitial };

    /// <summary>Told of each video answer as it is sent, for a recording of the play.</summary>
    public Action<bool>? Answered { get; set; }

    /// <summary>The world whose bridge object hears the answers; the phone exists before it.</summary>
    public void Connect(World target) => world = target;

    public void Call(string method, int[] args)
    {
        var first = args.Length > 0 ? args[0] : 0;
        switch (method)
        {
            case HostCalls.ShowVideo: Open(new Overlay(OverlayKind.Video, VideoSeconds)); break;
            case HostCalls.ShowChaPing when phoneAds: Open(new Overlay(OverlayKind.Interstitial, InterstitialSeconds)); break;
            // Covering the win card or holding up a retry for nothing only gets in the player's way.
            case HostCalls.ShowChaPing: log.Write(InterstitialAnsweredLine); break;
            case HostCalls.ShowBanner when first == PrivacyNumber: Open(new Overlay(OverlayKind.Privacy, 0)); break;
            case HostCalls.ShowBanner when first == BannerNumber: BannerShown = true; break;
            case HostCalls.VisableBanner when first == BannerNumber: BannerShown = false; break;
            case HostCalls.OutGame: QuitRequested = true; break;
            case HostCalls.CreateVibrator: Vibrate(first); break;
            default: log.Write($"phone: {method}({string.Join(", ", args)}) has nothing to show here"); break;
        }
    }

    void Open(Overlay overlay)
    {
        // The bridge keeps the actions of the latest request only, so an answer to a replaced video would reach the
        // new request's slots: the replaced one goes unanswered and the new one gets exactly one answer.
        if (Current?.Kind == OverlayKind.Video) log.Write("phone: a new video replaces the one playing");
        Current = overlay;
    }

    /// <summary>The host's vibrator takes milliseconds.</summary>
    void Vibrate(int milliseconds)
    {
        shakeLength = milliseconds > 0 ? Math.Clamp(milliseconds / 1000f, ShortestShake, LongestShake) : ShakeSeconds;
        ShakeLeft = shakeLength;
    }

    /// <summary>
    /// Advances the timers by real time and handles the pointer (canvas units, held or not); returns true while an
    /// overlay takes the input. A button acts when a press that began on it ends on it.
    /// </summary>
    public bool Update(float dt, Vector2 pointer, bool down)
    {
        ShakeLeft = MathF.Max(0, ShakeLeft - dt);
        var pressed = down && !wasDown;
        var released = !down && wasDown;
        wasDown = down;
        var o = Current;
        if (o == null) return false;
        o.Age += dt;
        var onButton = OverlayLayout.CloseButton(o).Contains(pointer);
        if (pressed) o.ButtonHeld = onButton;
        // The countdown is the truth: the reward comes as it reaches zero, not when the card goes.
        if (o is { Kind: OverlayKind.Video, Finished: true, Answered: false }) Answer(o, true);
        if (released && o.ButtonHeld && onButton) Close();
        else if (o.Kind == OverlayKind.Interstitial && o.Age >= o.Length) Close();
        else if (o.Kind == OverlayKind.Video && o.Age >= o.Length + VideoLinger) Close();
        if (released) o.ButtonHeld = false;
        return true;
    }

    /// <summary>The back key closes the overlay as its button would; false when there was none to close.</summary>
    public bool Back()
    {
        if (Current == null) return false;
        Close();
        return true;
    }

    /// <summary>Closes the overlay; a video answers with whether it ran to its end.</summary>
    public void Close()
    {
        var o = Current;
        if (o == null) return;
        Current = null;
        if (o is { Kind: OverlayKind.Video, Answered: false }) Answer(o, o.Finished);
        if (o.Kind is OverlayKind.Video or OverlayKind.Interstitial) log.Write(GameGoesOnLine);
    }

    void Answer(Overlay o, bool watched)
    {
        o.Answered = true;
        world?.PostHostMessage(HostMessages.Bridge, watched ? HostMessages.VideoRewardCallBack : HostMessages.VideoRewardFail, "");
        Answered?.Invoke(watched);
        log.Write(watched ? "phone: video watched to the end" : "phone: video closed early");
    }

    /// <summary>The camera's offset while the phone vibrates, fading out over the vibration.</summary>
    public Vector3 Shake(float clock) =>
        ShakeLeft <= 0 ? Vector3.Zero : new Vector3(MathF.Sin(clock * 90f), MathF.Cos(clock * 77f), 0) * (0.12f * ShakeLeft / shakeLength);
}
