namespace Pellmoor.Platform.Services;

public interface IScreenCapture
{
    /// <summary>Copies the screen drawn this frame; called at the end of a frame.</summary>
    Texture Capture();
}
