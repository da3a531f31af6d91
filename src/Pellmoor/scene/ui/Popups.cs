using Pellmoor.Rewards;

namespace Pellmoor.Scene.Ui;

/// <summary>The hub's popups, lowest first: a new popup is one row here, plus its component and its builder.</summary>
public static class Popups
{
    public static readonly PopupRow[] All =
    [
        new(nameof(PlanManager._Day7), (world, canvas, _) => Day7Scene.Build(world, canvas)) { Daily = true },
        new(nameof(PlanManager._Roulette), (world, canvas, _) => RouletteScene.Build(world, canvas)) { Daily = true },
        new(nameof(PlanManager._Flop), (world, canvas, _) => FlopScene.BuildFlop(world, canvas)) { Daily = true },
        new(nameof(PlanManager._FlopAll), (world, canvas, _) => FlopScene.BuildFlopAll(world, canvas)),
        new(nameof(PlanManager._RewardBox), (world, canvas, _) => BoxesScene.Build<NewRewardBox>(world, canvas)) { Daily = true },
        // The online reward lives on the main screen's online entry; without one there is none.
        new(nameof(PlanManager._GameOnline), (world, canvas, main) => main.Zaixian != null ? OnlineScene.Build(world, canvas, main.Zaixian) : null),
        new(nameof(PlanManager._EnterExtend), (world, canvas, _) => EnterExtendScene.Build(world, canvas)),
        new(nameof(PlanManager._CaptureScreens), (world, canvas, _) => ShareScene.Build(world, canvas)),
        new(nameof(PlanManager._QuickClick), (world, canvas, _) => QuickClickScene.Build(world, canvas)),
        new(nameof(PlanManager._MoreRewards), (world, canvas, _) => MoreRewardsScene.Build(world, canvas)),
    ];
}
