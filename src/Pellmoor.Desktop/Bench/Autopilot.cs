using System.Numerics;
using Pellmoor.Desktop.Input;
using Pellmoor.Platform;
using Pellmoor.State;
using Pellmoor.Controls;
using Pellmoor.Platform.UI;

namespace Pellmoor.Desktop.Bench;

/// <summary>
/// Plays the benchmark's climbs: while <see cref="Climbing"/> it taps start once the loading screen is over,
/// then climbs in bursts with rests between them, as a patient player would. Otherwise it keeps its hands off.
/// </summary>
public sealed class Autopilot(float climbSeconds = Autopilot.ClimbSeconds, float restSeconds = Autopilot.RestSeconds)
{
    public const float ClimbSeconds = 1.6f, RestSeconds = 0.8f;

    float clock;

    public bool Started => GameData._instance?.StartGame == true;

    public bool Climbing { get; set; } = true;

    /// <summary>Sets the pointer for the coming frame.</summary>
    public void Drive(World world, float dt)
    {
        clock += dt;
        var data = GameData._instance;
        if (data == null || !data.IsLoadPanel) return;
        var spot = KeyControls.FingerSpot(world);
        if (!Climbing)
        {
            world.Input.SetPointer(false, spot);
            return;
        }
        if (!data.StartGame) { Tap(world, world.Find(KeyControls.StartArea)?.GetComponent<UiRect>()?.CanvasCentre); return; }
        world.Input.SetPointer(clock % (climbSeconds + restSeconds) < climbSeconds, spot);
    }

    static void Tap(World world, Vector2? at)
    {
        if (at is not { } p) return;
        world.Input.SetPointer(true, p);
        world.Input.SetPointer(false, p);
    }

}
