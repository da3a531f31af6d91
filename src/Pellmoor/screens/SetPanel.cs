using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Host;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.State;

namespace Pellmoor.Screens;

/// <summary>The settings screen: sound and vibration switches, the privacy notice, resume and restart.</summary>
public sealed class SetPanel : Component
{
    /// <summary>The privacy button is the sixth child of the screen.</summary>
    public const int PrivacyChild = 5;

    public SceneObject? SonndON;
    public SceneObject? VibrationON;
    public SceneObject? StartBut;
    /// <summary>The desktop section, opened from this screen.</summary>
    public SceneObject? DesktopSet;
    /// <summary>The button that opens it, and the card behind the rows.</summary>
    public SceneObject? DesktopBut, Card;

    /// <summary>Where the button and the card stand as built, around a run's restart.</summary>
    (Vector2 Button, Vector2 CardAt, Vector2 CardSize)? built;

    protected override void OnStart()
    {
        if (AudioManager._instance != null) AudioManager._instance.IsCloseAudio = PlayeData.GetSonnd() != 0;
        if (GameManger._instance != null) GameManger._instance.IsCloseShock = PlayeData.GetShock() != 0;
        if (Transform.ChildCount > PrivacyChild)
            Transform.GetChild(PrivacyChild).Object.GetComponent<Button>()?.OnClick.AddListener(OnYingsi);
    }

    protected override void OnEnable()
    {
        SonndON?.SetActive(PlayeData.GetSonnd() == 0);
        VibrationON?.SetActive(PlayeData.GetShock() == 0);
        var inRun = GameData._instance?.StartGame == true;
        StartBut?.SetActive(inRun);
        CloseRestartGap(inRun);
        if (inRun) LevelManger.SuspendBy(LevelManger.Hold.Settings);
    }

    /// <summary>Outside a run there is no restart: the desktop button takes its place and the card ends under it, leaving no hole.</summary>
    void CloseRestartGap(bool inRun)
    {
        if (DesktopBut?.GetComponent<UiRect>() is not { } button || Card?.GetComponent<UiRect>() is not { } card
            || StartBut?.GetComponent<UiRect>() is not { } restart) return;
        built ??= (button.AnchoredPosition, card.AnchoredPosition, card.SizeDelta);
        var (at, cardAt, cardSize) = built.Value;
        var lift = inRun ? 0f : restart.AnchoredPosition.Y - at.Y;
        button.AnchoredPosition = at with { Y = at.Y + lift };
        card.SizeDelta = cardSize with { Y = cardSize.Y - lift };
        card.AnchoredPosition = cardAt with { Y = cardAt.Y + lift / 2f };
    }

    /// <summary>The click sound comes first, so turning sound on is silent and turning it off is heard.</summary>
    public void OnSonnd()
    {
        ScreenSteps.ButtonSound();
        var on = PlayeData.GetSonnd() != 0;
        if (AudioManager._instance != null) AudioManager._instance.IsCloseAudio = !on;
        PlayeData.SetSonnd(on ? 0 : 1);
        SonndON?.SetActive(on);
        AudioManager._instance?.BgAudioClick(PlayeData.GetLevel() % 3);
    }

    public void OnShock()
    {
        ScreenSteps.ButtonSound();
        var on = PlayeData.GetShock() != 0;
        if (GameManger._instance != null) GameManger._instance.IsCloseShock = !on;
        PlayeData.SetShock(on ? 0 : 1);
        VibrationON?.SetActive(on);
    }

    public void OnYingsi() => TavrinAdsManager.ShowBanner(100);

    public void OnDesktopSet()
    {
        ScreenSteps.ButtonSound();
        DesktopSet?.SetActive(true);
    }

    public void OnResume()
    {
        ScreenSteps.ButtonSound();
        if (GameData._instance?.StartGame == true) LevelManger.ResumeBy(LevelManger.Hold.Settings);
        Object.SetActive(false);
    }

    public void OnRestart()
    {
        ScreenSteps.ButtonSound();
        PlayeData.SetColumnObjNum(GameData._instance?.MovePos.Count ?? 0);
        ScreenSteps.CopyProgress();
        Object.SetActive(false);
        ScreenSteps.ReloadKeepingColumn(1);
        ScreenSteps.Interstitial();
    }
}
