namespace Pellmoor.Platform.Services;

/// <summary>Where there is nowhere to keep a picture: every share fails and says so.</summary>
public sealed class NoShare : IShare
{
    public ShareResult Share(Texture picture) => new(false, "", "there is no folder to keep pictures in");
}
