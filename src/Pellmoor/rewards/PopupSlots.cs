namespace Pellmoor.Rewards;

/// <summary>
/// The hub's popups, lowest first: a new popup is one row here, its component, and its builder among the scene's
/// <c>Popups</c>.
/// </summary>
public static class PopupSlots
{
    public static readonly PopupSlot[] All =
    [
        PopupSlot.Of(p => ref p._Day7, daily: true),
        PopupSlot.Of(p => ref p._Roulette, daily: true),
        PopupSlot.Of(p => ref p._Flop, daily: true),
        PopupSlot.Of(p => ref p._FlopAll),
        PopupSlot.Of(p => ref p._RewardBox, daily: true),
        PopupSlot.Of(p => ref p._GameOnline),
        PopupSlot.Of(p => ref p._EnterExtend),
        PopupSlot.Of(p => ref p._CaptureScreens),
        PopupSlot.Of(p => ref p._QuickClick),
        PopupSlot.Of(p => ref p._MoreRewards),
    ];
}
