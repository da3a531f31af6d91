using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;

namespace Pellmoor.Host;

/// <summary>An invisible hot spot: nine taps, each within half a second of the one before, open the about popup.</summary>
public sealed class TouchCo : Component
{
    public const float QuickTap = 0.5f;
    /// <summary>The series count that the ninth tap reaches (the count starts at 0 with the first tap).</summary>
    public const int OpeningTap = 8;

    public int mNum;
    public float _laseTime;
    public string _aboutPrefab = "";
    public SceneObject? targetCanvas;

    protected override void OnCreate()
    {
        mNum = 0;
        _laseTime = Time.Now;
        // Fully transparent, so it is not seen but still catches taps.
        if (GetComponent<Image>() is { } image) image.Color = new Color(0, 0, 0, 0);
        GetComponent<Button>()?.OnClick.AddListener(TouchDown);
    }

    public void TouchDown()
    {
        var now = Time.Now;
        mNum = now - _laseTime > QuickTap ? 0 : mNum + 1;
        _laseTime = now;
        if (mNum != OpeningTap || targetCanvas == null || World.Instantiate(_aboutPrefab) is not { } about) return;
        about.Transform.SetParent(targetCanvas.Transform, keepWorld: false);
        about.SetActive(true);
    }
}
