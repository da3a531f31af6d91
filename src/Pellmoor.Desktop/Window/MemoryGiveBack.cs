using System.Runtime;
using Pellmoor.Desktop.Services;

namespace Pellmoor.Desktop.Window;

/// <summary>
/// Once the window has kept a new size for a while, gives the memory its old size used back to the system: the
/// runtime's heap is compacted and the C allocator (where the renderer kept its targets and textures) trimmed.
/// Without it each new size left the process larger, and a window dragged through many sizes grew by tens of MB.
/// </summary>
public sealed class MemoryGiveBack
{
    /// <summary>Frames a size must last before the memory is given back: a drag goes through many sizes quickly.</summary>
    const int SettledFrames = 90;

    (int, int) size;
    int framesAtSize = -1;
    int frames;

    /// <summary>Called once a frame with the content's size in pixels; true when this frame gave the memory back.</summary>
    public bool Frame(int width, int height)
    {
        frames++;
        if ((width, height) != size)
        {
            // The sizes of the first frames are the start's (the asked size arrives a few frames late): nothing to give back.
            framesAtSize = frames < SettledFrames ? -1 : 0;
            size = (width, height);
            return false;
        }
        if (framesAtSize < 0 || ++framesAtSize < SettledFrames) return false;
        framesAtSize = -1;
        GiveBack();
        return true;
    }

    static void GiveBack()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        NativeHeap.GiveBack();
    }
}
