using System.Globalization;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Scene.Ui;
using Pellmoor.State;

namespace Pellmoor.Screens;

/// <summary>
/// The desktop section of the settings: language (switched at once and saved), the music's and effects' volumes,
/// fullscreen, reduced motion, and the page of controls. Opened from the settings screen; its way out goes back there.
/// </summary>
public sealed class DesktopSetPanel : Component
{
    public Button? English;
    public Button? Chinese;
    public Text? MusicValue;
    public Text? EffectsValue;
    public SceneObject? FullscreenON;
    public SceneObject? ReducedMotionON;
    public SceneObject? ControlsPage;

    static readonly Color Chosen = UiKit.Leaf, Other = UiKit.Glass;

    protected override void OnEnable() => Show();

    // Fullscreen may change by its key while the section is up.
    protected override void OnFrame() => FullscreenON?.SetActive(World.Services.Display.Fullscreen);

    public void OnLanguage(int choice)
    {
        ScreenSteps.ButtonSound();
        Language.Choose(choice);
        Show();
    }

    public void OnMusic(int step)
    {
        ScreenSteps.ButtonSound();
        DesktopPrefs.SetMusicVolume(DesktopPrefs.GetMusicVolume() + step);
        Show();
    }

    public void OnEffects(int step)
    {
        DesktopPrefs.SetEffectsVolume(DesktopPrefs.GetEffectsVolume() + step);
        // After the change, so the click is heard at the new volume.
        ScreenSteps.ButtonSound();
        Show();
    }

    public void OnFullscreen()
    {
        ScreenSteps.ButtonSound();
        World.Services.Display.Fullscreen = !World.Services.Display.Fullscreen;
        Show();
    }

    public void OnReducedMotion()
    {
        ScreenSteps.ButtonSound();
        DesktopPrefs.SetReducedMotion(!DesktopPrefs.GetReducedMotion());
        Show();
    }

    public void OnControls()
    {
        ScreenSteps.ButtonSound();
        ControlsPage?.SetActive(true);
    }

    public void OnBack()
    {
        ScreenSteps.ButtonSound();
        Object.SetActive(false);
    }

    void Show()
    {
        var chinese = Language.IsChinese();
        if (English?.GetComponent<Image>() is { } en) en.Color = chinese ? Other : Chosen;
        if (Chinese?.GetComponent<Image>() is { } zh) zh.Color = chinese ? Chosen : Other;
        if (MusicValue != null) MusicValue.Content = DesktopPrefs.GetMusicVolume().ToString(CultureInfo.InvariantCulture);
        if (EffectsValue != null) EffectsValue.Content = DesktopPrefs.GetEffectsVolume().ToString(CultureInfo.InvariantCulture);
        FullscreenON?.SetActive(World.Services.Display.Fullscreen);
        ReducedMotionON?.SetActive(DesktopPrefs.GetReducedMotion());
    }
}
