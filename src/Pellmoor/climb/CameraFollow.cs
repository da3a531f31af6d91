using System.Numerics;
using Pellmoor.Platform.Scene;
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
        targetPosition = follow!.Transform.Position + new Vector3(0, distanceUp, distanceAway);
        Transform.Position = new Vector3(Transform.Position.X, targetPosition.Y, PlayerZ);
    }
}
