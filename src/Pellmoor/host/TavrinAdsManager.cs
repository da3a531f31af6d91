using System.Globalization;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.State;

namespace Pellmoor.Host;

/// <summary>
/// The only talker to the phone host: game requests become host method calls with integer arguments, and the
/// host's answers arrive as messages to the object named "TavrinAdsManager" (<see cref="HostMessages"/>).
/// </summary>
public sealed class TavrinAdsManager : Component
{
    public readonly string sdkVer = "v1.2.3";
    public static TavrinAdsManager? _instance;
    public static Action? VideoCallBack;
    public static Action? VideoFail;
    public static string ChannelName = "debug";

    /// <summary>The bridge, found in the scene or made on demand so that the host's answer has somewhere to go.</summary>
    public static TavrinAdsManager Instance
    {
        get
        {
            if (!_instance.IsAlive()) _instance = CurrentWorld.FindAll<TavrinAdsManager>(includeHidden: true).FirstOrDefault();
            if (!_instance.IsAlive())
            {
                // One world is one run of the app, so the object outlives every level load without further marking.
                _instance = CurrentWorld.CreateObject(HostMessages.Bridge).AddComponent<TavrinAdsManager>();
            }
            return _instance!;
        }
    }

    static World CurrentWorld => Game.Current ?? throw new InvalidOperationException("no world is running");

    protected override void OnCreate() => Singleton.Claim(ref _instance, this);

    public const string BannerShownLine = "host: banner shown ", BannerClosedLine = "host: banner closed ";
    public const string InterstitialLine = "host: interstitial asked for", VideoLine = "host: rewarded video asked for";

    public static void ShowBanner(int number)
    {
        Log(BannerShownLine + number.ToString(CultureInfo.InvariantCulture));
        CallHost(HostCalls.ShowBanner, number);
    }

    public static void CloseBanner(int number)
    {
        Log(BannerClosedLine + number.ToString(CultureInfo.InvariantCulture));
        CallHost(HostCalls.VisableBanner, number);
    }

    public static void ShowChaPing()
    {
        Log(InterstitialLine);
        CallHost(HostCalls.ShowChaPing);
    }

    /// <summary>Keeps the two actions of the latest request (either may be null) and asks the host for a video.</summary>
    public static void ShowVideo(Action? success, Action? failure)
    {
        Log(VideoLine);
        VideoCallBack = success;
        VideoFail = failure;
        CallHost(HostCalls.ShowVideo);
    }

    public void Quit() => CallHost(HostCalls.OutGame, 1);

    public static void OppoMoreGame() => CallHost(HostCalls.OppoMoreGame);

    public void CreateVibrator(int times) => CurrentWorld.Services.Host.Call(HostCalls.CreateVibrator, [times]);

    public void VideoRewardCallBack(string text) => RunOnce(ref VideoCallBack);

    public void VideoRewardFail(string text) => RunOnce(ref VideoFail);

    public void SendChannelInfo(string text) => ChannelName = text;

    /// <summary>
    /// The slot is emptied before the action runs, so an action that asks for a new video keeps that request
    /// instead of having it wiped as soon as it returns.
    /// </summary>
    static void RunOnce(ref Action? slot)
    {
        var action = slot;
        slot = null;
        action?.Invoke();
    }

    static void CallHost(string method, params int[] args)
    {
        _ = Instance;
        CurrentWorld.Services.Host.Call(method, args);
    }

    static void Log(string line) => CurrentWorld.Services.Log.Write(line);
}
