using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;

namespace Pellmoor.Host;

/// <summary>The about popup: the host bridge's version; a tap closes it, once it has been up for a second.</summary>
public sealed class AboutCo : Component
{
    public const float ButtonDelay = 1f;

    public Text? _verText;

    protected override void OnStart()
    {
        if (_verText != null) _verText.Content = TavrinAdsManager.Instance.sdkVer ?? "";
        Invoke(nameof(InvWireButton), ButtonDelay);
    }

    public void InvWireButton() => GetComponent<Button>()?.OnClick.AddListener(onClickBtn);

    public void onClickBtn() => Destroy(Object);
}
