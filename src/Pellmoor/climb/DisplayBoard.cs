using System.Globalization;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.State;

namespace Pellmoor.Climb;

/// <summary>A height board on the column: the height in metres with one decimal digit.</summary>
public sealed class DisplayBoard : Component
{
    public Text3D? TextMesh;
    public bool IsUpData = true;

    protected override void OnFrame()
    {
        if (IsUpData && GameData._instance != null) Show(GameData._instance.Height);
    }

    public void ResetColumnHeight(float Height) => Show(Height);

    float shown = float.NaN;

    /// <summary>The text is written only when the height changed, so a standing climber costs no new text.</summary>
    void Show(float height)
    {
        if (TextMesh == null || height.Equals(shown)) return;
        shown = height;
        TextMesh.Text = height.ToString("F1", CultureInfo.InvariantCulture) + "m";
    }
}
