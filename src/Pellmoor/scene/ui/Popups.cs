using Pellmoor.Rewards;

namespace Pellmoor.Scene.Ui;

/// <summary>
/// The builder of each of the hub's popups. Their rows (<see cref="PopupSlots.All"/>) sit with the hub, which
/// reads them; the builders sit here, above the behaviour, and each finds its row by the type it builds.
/// </summary>
public static class Popups
{
    public static readonly PopupBuilder[] All =
    [
        PopupBuilder.Of((world, canvas, _) => Day7Scene.Build(world, canvas)),
        PopupBuilder.Of((world, canvas, _) => RouletteScene.Build(world, canvas)),
        PopupBuilder.Of((world, canvas, _) => FlopScene.BuildFlop(world, canvas)),
        PopupBuilder.Of((world, canvas, _) => FlopScene.BuildFlopAll(world, canvas)),
        PopupBuilder.Of((world, canvas, _) => BoxesScene.Build<NewRewardBox>(world, canvas)),
        // The online reward lives on the main screen's online entry; without one there is none.
        PopupBuilder.Of((world, canvas, main) => main.Zaixian != null ? OnlineScene.Build(world, canvas, main.Zaixian) : null),
        PopupBuilder.Of((world, canvas, _) => EnterExtendScene.Build(world, canvas)),
        PopupBuilder.Of((world, canvas, _) => ShareScene.Build(world, canvas)),
        PopupBuilder.Of((world, canvas, _) => QuickClickScene.Build(world, canvas)),
        PopupBuilder.Of((world, canvas, _) => MoreRewardsScene.Build(world, canvas)),
    ];

    /// <summary>The builder of a row's popup; a row without one stops the scene's building, naming it.</summary>
    public static PopupBuilder For(PopupSlot slot) =>
        All.SingleOrDefault(b => b.Popup == slot.Popup) ?? throw new InvalidOperationException($"the hub's popup {slot.Name} has no builder among the popups");
}
