namespace Pellmoor.Platform.Services;

/// <summary>Shares a picture the player took; a desktop has no share sheet, so it keeps the picture for them.</summary>
public interface IShare
{
    ShareResult Share(Texture picture);
}
