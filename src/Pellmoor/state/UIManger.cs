/*
 * Keeps one shared reference to the interface registry and the scene objects other code reaches
 * through it. Nothing here fills the panel fields, so each is null until outside code assigns it.
 */
using Pellmoor.Platform.Scene;
using Pellmoor.Rewards;
using Pellmoor.Screens;

namespace Pellmoor.State;

/// <summary>The registry of interface panels and buttons; every part shows and hides them through it.</summary>
public sealed class UIManger : Component
{
    /// <summary>
    /// Assignable static, so StaticState.Reset puts it back to its starting value.
    /// </summary>
    public static UIManger? _instance;

    public SceneObject? Canvas;
    public SceneObject? ProPBut;
    public SceneObject? BarrelProPBut;
    public SceneObject? MainPanel;
    public SceneObject? FailPanel;
    public SceneObject? WinPanel;
    public SceneObject? SetPanel;
    public SceneObject? BirDeggTips;
    public SceneObject? BirdHatchingPanel;
    public SceneObject? GuidePanel;
    public SceneObject? LoadPanel;
    public SceneObject? MaskPanel;
    public RankContent? RankPanel;
    public SceneObject? GiftBagTipsPanel;
    public RecommendCamera? RecommendTipsMode;

    /// <summary>
    /// A second instance takes the slot only once the first is destroyed.
    /// </summary>
    protected override void OnCreate() => Singleton.Claim(ref _instance, this);
}
