using System.Numerics;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>A bird's pose: where its body sits off its perch point, how it is turned, how high its wings are raised.</summary>
/// <param name="Offset">Of the body, in the bird's own units.</param>
/// <param name="Yaw">About its vertical axis, radians.</param>
/// <param name="Pitch">Nose up is positive, radians.</param>
/// <param name="Wing">Each wing raised about the body's length, radians; 0 is folded.</param>
public readonly record struct BirdPose(Vector3 Offset, float Yaw, float Pitch, float Wing);
