namespace Pellmoor.Rewards;

/// <summary>The hub's field that holds a popup of one type, read and written through the one reference.</summary>
public delegate ref T? PopupField<T>(PlanManager plan) where T : RewardPopup;

/// <summary>
/// One popup of the hub: the field that holds it, and whether it is a daily reward popup, which a way back from a
/// run may open (the test harness can start without those). The popup's type names it; the hub holds one of each.
/// The hub hides every popup alike, so no row says whether it does.
/// </summary>
public abstract record PopupSlot
{
    public bool Daily { get; init; }

    public abstract Type Popup { get; }

    public string Name => Popup.Name;

    public abstract RewardPopup? In(PlanManager plan);

    public abstract void Fill(PlanManager plan, RewardPopup? popup);

    public static PopupSlot Of<T>(PopupField<T> field, bool daily = false) where T : RewardPopup => new Held<T>(field) { Daily = daily };

    sealed record Held<T>(PopupField<T> Field) : PopupSlot where T : RewardPopup
    {
        public override Type Popup => typeof(T);

        public override RewardPopup? In(PlanManager plan) => Field(plan);

        public override void Fill(PlanManager plan, RewardPopup? popup) => Field(plan) = (T?)popup;
    }
}
