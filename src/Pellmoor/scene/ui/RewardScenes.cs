using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>The reward popups, each built hidden until the game opens it, and the tables the hub hands them.</summary>
public sealed class RewardScenes
{
    Day7? day7;
    Roulette? roulette;

    public static RewardScenes Build(World world, SceneObject canvas) => new()
    {
        day7 = Hidden(Day7Scene.Build(world, canvas)),
        roulette = Hidden(RouletteScene.Build(world, canvas)),
    };

    public void Configure(PlanManager plan)
    {
        plan._Day7 = day7;
        plan._Roulette = roulette;
        plan._RewardData = RewardTuning.WheelGold.ToArray();
        plan.CustomLuck = RewardTuning.WheelLuck.ToArray();
        for (var i = 0; i < plan._RewardTypes.Length; i++)
            plan._RewardTypes[i] = new _Day7RewardType { _Gold = RewardTuning.SignInGold[i] };
    }

    static T Hidden<T>(T popup) where T : Component
    {
        popup.Object.SetActive(false);
        return popup;
    }
}
