namespace Pellmoor.Platform.Services;

/// <summary>Shares a picture the player took; a desktop has no share sheet, so it keeps the picture for them.</summary>
public interface IShare
{
    ShareResult Share(Texture picture);

    /// <summary>A short clip of frames of one size, each shown for <paramref name="secondsPerFrame"/>, looping.</summary>
    ShareResult ShareClip(IReadOnlyList<Texture> frames, float secondsPerFrame);
}
