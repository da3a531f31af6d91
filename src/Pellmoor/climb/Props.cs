using Pellmoor.Platform.Services;
using Pellmoor.Scene;

namespace Pellmoor.Climb;

/// <summary>
/// The props by id: a new prop is one row here, plus its behaviour. The stands of the layouts take turns through
/// every row; the main screen's prop button and the run's recommended prop draw among the rows with a preview.
/// </summary>
public static class Props
{
    public const int LittleHand = 1, VillainMount = 2, Sofa = 3, Hat = 4, Box = 5;

    public static readonly PropKind[] All =
    [
        new(LittleHand, "LittleHand", Models.Hand, "#FFD2A8") { Climbs = true, ClimbState = 2 },
        new(VillainMount, "VillainMount", Models.Mount, "#6C4BB4")
        {
            Climbs = true, ClimbState = 5, Seat = PropSeat.Ride, RideHeight = 2f,
            Worn = p => p.VillainMount, Wear = (p, o) => p.VillainMount = o,
            // Two units tall, so it stands lower; its preview stands still.
            Preview = new(-1.2f, 1f, Turns: false),
        },
        new(Sofa, "Sofa", Models.Sofa, "#D9534F")
        {
            Climbs = true, ClimbState = 6, Seat = PropSeat.Ride, RideHeight = 1f,
            Worn = p => p.Sofa, Wear = (p, o) => p.Sofa = o,
            Preview = new(-0.9f, 0.8f),
        },
        new(Hat, "Hat", Models.Hat, "#E84A5F")
        {
            Climbs = true, Seat = PropSeat.Head,
            Worn = p => p.Hat, Wear = (p, o) => p.Hat = o,
            // Small, so it is shown large.
            Preview = new(-0.4f, 2.4f),
        },
        new(Box, "Box", Models.Box, "#8E5BD9"),
    ];

    /// <summary>The props a run can be given whole: by the main screen's prop button, or as the recommended prop.</summary>
    public static readonly PropKind[] Recommended = All.Where(p => p.Preview != null).ToArray();

    /// <summary>The id of a prop drawn at random among <see cref="Recommended"/>.</summary>
    public static int DrawRecommended(IRandom random) => Recommended[random.Range(0, Recommended.Length)].Id;

    /// <summary>The prop of an id, or null for 0 (no prop) and anything unknown.</summary>
    public static PropKind? Of(int id) => id >= 1 && id <= All.Length ? All[id - 1] : null;

    /// <summary>Whether the prop of an id climbs by itself.</summary>
    public static bool Climbs(int id) => Of(id)?.Climbs == true;
}
