using Pellmoor.Platform.Scene;

namespace Pellmoor.Climb;

/// <summary>
/// One prop a stand can hold, with everything the climb, the stands, the climber's scene and the renderer need
/// of it. Its id is the stand type and the climber's <c>PropID</c>.
/// </summary>
public sealed record PropKind(int Id, string Name, string Model, string Color)
{
    /// <summary>Whether the prop climbs by itself for a stretch (its arrivals cost no endurance).</summary>
    public bool Climbs { get; init; }

    /// <summary>The climber's animation state while the prop climbs; the plain climb (1) unless it rolls or rides.</summary>
    public int ClimbState { get; init; } = 1;

    public PropSeat Seat { get; init; }

    /// <summary>How high a ride lifts the climber's model.</summary>
    public float RideHeight { get; init; }

    /// <summary>The climber's object that shows the prop while it works (rides and hats).</summary>
    public Func<PlayerManger, SceneObject?> Worn { get; init; } = _ => null;

    /// <summary>Keeps the object built for the seat in the climber's field.</summary>
    public Action<PlayerManger, SceneObject> Wear { get; init; } = (_, _) => { };

    /// <summary>How the prop stands in the recommended prop's preview; only props with one are given whole to a run.</summary>
    public PropPreview? Preview { get; init; }
}
