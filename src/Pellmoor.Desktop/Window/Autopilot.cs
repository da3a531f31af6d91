using System.Numerics;
using Pellmoor.Platform;

namespace Pellmoor.Desktop;

/// <summary>
/// Plays the benchmark's climb: taps start once the loading screen is over, then climbs in bursts with rests
/// between them, as a patient player would, and taps retry if the climber fails.
/// </summary>
public sealed class Autopilot
{
    public const float ClimbSeconds = 1.6f, RestSeconds = 0.8f;

    float clock;

    public bool Started => GameData._instance?.StartGame == true;

    /// <summary>Sets the pointer for the coming frame.</summary>
    public void Drive(World world, float dt)
    {
        clock += dt;
        var data = GameData._instance;
        if (data == null || !data.IsLoadPanel) return;
        if (!data.StartGame) { Tap(world, PointerInput.Centre(world.Find(PointerInput.StartArea))); return; }
        var hold = clock % (ClimbSeconds + RestSeconds) < ClimbSeconds;
        var spot = PointerInput.SceneSpot(world);
        if (hold) world.Input.SetPointer(true, spot);
        else world.Input.SetPointer(false, spot);
    }

    static void Tap(World world, Vector2? at)
    {
        if (at is not { } p) return;
        world.Input.SetPointer(true, p);
        world.Input.SetPointer(false, p);
    }

}
