using Pellmoor.Climb;
using Pellmoor.Scene;

namespace Pellmoor.Screens;

/// <summary>What the fail card's ribbon says: "so close" only near the top, else how the run ended.</summary>
public static class FailTitle
{
    public static (string Chinese, string English) For(int failType, float progress) =>
        progress >= Tuning.NearMissProgress ? ("差一点！", "SO CLOSE!")
        : failType == PlayerManger.FellType ? ("掉下去了！", "YOU FELL!")
        : ("累倒了！", "OUT OF BREATH!");
}
