namespace Pellmoor.Host;

/// <summary>The host methods the bridge calls, each with integer arguments.</summary>
public static class HostCalls
{
    public const string ShowBanner = "ShowBanner";
    /// <summary>Hides a banner; the host spells it so.</summary>
    public const string VisableBanner = "VisableBanner";
    public const string ShowChaPing = "ShowChaPing";
    public const string ShowVideo = "ShowVideo";
    public const string OutGame = "OutGame";
    public const string OppoMoreGame = "OppoMoreGame";
    public const string CreateVibrator = "createVibrator";
}
