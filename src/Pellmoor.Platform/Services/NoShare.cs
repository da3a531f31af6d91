namespace Pellmoor.Platform.Services;

/// <summary>Where there is nowhere to keep a picture: every share fails and says so.</summary>
public sealed class NoShare : IShare
{
    static readonly ShareResult Nowhere = new(false, "", "there is no folder to keep pictures in");

    public ShareResult Share(Texture picture) => Nowhere;

    public ShareResult ShareClip(IReadOnlyList<Texture> frames, float secondsPerFrame) => Nowhere;
}
