using System.Numerics;
using Pellmoor.Platform.Scene;
using Pellmoor.Scene;
using Pellmoor.State;

namespace Pellmoor.Climb;

/// <summary>Keeps the camera at the climbing character's height, at its own sideways position and at the depth the level sets.</summary>
public sealed class CameraFollow : Component
{
    public static CameraFollow? _instance;

    public float distanceAway;
    public float distanceUp;
    public float smooth;
    public float PlayerZ;
    public SceneObject? follow;
    public float angle;
    public Vector3 targetPosition;

    protected override void OnCreate() => Singleton.Claim(ref _instance, this);

    protected override void OnAfterFrame()
    {
        var player = LevelManger._instance.IsAlive() ? LevelManger._instance!.Player : null;
        if (!player.IsAlive() || GameData._instance!.IsWin)
        {
            // After a win the camera rests, except on level 10, where it follows the final walk.
            if (PlayeData.GetLevel() != 10) return;
        }
        else follow = player;
        if (!follow.IsAlive()) return;
        Frame(follow!.Transform.Position.Y);
        targetPosition = follow.Transform.Position + new Vector3(0, distanceUp, distanceAway);
        Transform.Position = new Vector3(Transform.Position.X, targetPosition.Y, PlayerZ);
    }

    /// <summary>
    /// At the foot of the column the camera stands low and looks a little up, so the ground does not fill the view;
    /// over the first metres of the climb it rises to its climbing height above the character and tilts down onto
    /// the treads below. The ground lies at height 0.
    /// </summary>
    void Frame(float rise)
    {
        var t = Math.Clamp(rise / Tuning.CameraSettleRise, 0f, 1f);
        t = t * t * (3f - 2f * t);
        distanceUp = Tuning.CameraGroundUp + (Tuning.CameraDistanceUp - Tuning.CameraGroundUp) * t;
        Transform.LocalEuler = new Vector3(Tuning.CameraGroundPitch + (Tuning.CameraPitch - Tuning.CameraGroundPitch) * t, 0f, 0f);
    }
}
