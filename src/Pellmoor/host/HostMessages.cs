namespace Pellmoor.Host;

/// <summary>
/// What the phone host hears from the game and answers it, by name. The bridge, the desktop's phone, the script
/// runner and the tests all spell the names through here, so a new message is one constant plus its behaviour.
/// </summary>
public static class HostMessages
{
    /// <summary>The scene object the host addresses its answers to.</summary>
    public const string Bridge = nameof(TavrinAdsManager);

    // Answers from the host: each names the bridge operation (taking one text) that the message runs.
    public const string VideoRewardCallBack = nameof(TavrinAdsManager.VideoRewardCallBack);
    public const string VideoRewardFail = nameof(TavrinAdsManager.VideoRewardFail);
    public const string SendChannelInfo = nameof(TavrinAdsManager.SendChannelInfo);
}
