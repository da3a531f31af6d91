using Pellmoor.Climb;

namespace Pellmoor.Scene;

/// <summary>Where the stands and the nest of each layout sit on the path.</summary>
public static class LevelLayouts
{
    /// <summary>
    /// Stands go on even boards, where the character stops between steps, spread over the climb; the layouts take
    /// turns through the props, each starting one further on, so every prop stands in some layout.
    /// </summary>
    static readonly int[] StandBoards = [24, 70, 116, 162, 208];

    public static IEnumerable<(int Board, int Type)> StandsOf(int layout)
    {
        for (var i = 0; i < StandBoards.Length; i++)
            yield return (StandBoards[i] + 2 * (layout % 3), Props.All[(layout + i) % Props.All.Length].Id);
    }

    /// <summary>The nest lies between the first two stands, a little further on each layout.</summary>
    public static int NestBoard(int layout) => 40 + 2 * layout;
}
