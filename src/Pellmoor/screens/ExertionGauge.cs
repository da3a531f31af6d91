using System.Numerics;
using Pellmoor.Character;
using Pellmoor.Climb;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Scene;
using Pellmoor.Scene.Ui;
using Pellmoor.State;

namespace Pellmoor.Screens;

/// <summary>
/// The climber's exertion beside it during a run: a bar filled with the exertion the rules count, green while
/// fresh, turning through yellow to red towards collapse, with a warning sign from the share at which the water
/// barrel is offered. Hidden between runs and once a run has ended.
/// </summary>
public sealed class ExertionGauge : Component
{
    public SceneObject? Bar;
    public Image? Fill;
    public SceneObject? Warning;

    static readonly Color Calm = UiKit.Leaf, Tired = UiKit.Sun, Alarm = UiKit.Berry;

    /// <summary>The gauge reads calm, all green, up to half the capacity, where the sweating starts.</summary>
    public const float CalmUpTo = 0.5f;

    protected override void OnFrame()
    {
        var climber = LevelManger._instance?.Player?.GetComponent<PlayerManger>();
        var data = GameData._instance;
        var shown = climber != null && data is { StartGame: true, Isfail: false, IsWin: false } && climber.Player is { ActiveSelf: true };
        Show(Bar, shown);
        if (!shown || Bar == null) return;
        var exertion = climber!.Exertion;
        if (Fill != null)
        {
            Fill.FillAmount = exertion;
            Fill.Color = ColourAt(exertion);
        }
        Show(Warning, exertion >= PlayerManger.OfferExertion);
        // On the climber's side towards the nearer edge, as the water offer takes the side towards the middle;
        // kept on the screen when the climber walks close to the edge.
        var feet = OfferPlacement.Above(climber.Object, Tuning.GaugeRaise);
        var width = Camera.ScreenSize.X;
        var side = feet.X > width / 2f ? Tuning.GaugeSide : -Tuning.GaugeSide;
        Bar.Transform.Position = new Vector3(Math.Clamp(feet.X + side, Tuning.GaugeEdge, width - Tuning.GaugeEdge), feet.Y, 0f);
    }

    /// <summary>Green while calm, then through yellow to red at the offer.</summary>
    public static Color ColourAt(float exertion)
    {
        if (exertion <= CalmUpTo) return Calm;
        if (exertion >= PlayerManger.OfferExertion) return Alarm;
        var t = (exertion - CalmUpTo) / (PlayerManger.OfferExertion - CalmUpTo);
        return t < 0.5f ? Color.Lerp(Calm, Tired, t * 2f) : Color.Lerp(Tired, Alarm, t * 2f - 1f);
    }

    static void Show(SceneObject? o, bool shown)
    {
        if (o != null && o.ActiveSelf != shown) o.SetActive(shown);
    }
}
