using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Rewards;
using Pellmoor.Screens;

namespace Pellmoor.Scene.Ui;

/// <summary>
/// How one of the hub's popups is built, under the canvas (or not at all); the type it builds says which row of
/// <see cref="PopupSlots.All"/> it fills.
/// </summary>
public sealed record PopupBuilder(Type Popup, Func<World, SceneObject, MainPanel, RewardPopup?> Build)
{
    public static PopupBuilder Of<T>(Func<World, SceneObject, MainPanel, T?> build) where T : RewardPopup => new(typeof(T), build);
}
