using System.Numerics;
using Pellmoor.Platform.Animation;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>Angles (degrees, game frame) of each joint and the body's offset for one moment of an animation state.</summary>
public sealed class CharacterPose
{
    public Vector3 BodyOffset;
    public Vector3 BodyEuler;
    public readonly Dictionary<string, Vector3> Joints = new();

    public Vector3 Joint(string name) => Joints.GetValueOrDefault(name);

    /// <summary>
    /// The pose for the animator's integer "State": 0 idle, 1 climbing, 2 climbing carried by the little hand,
    /// 3 walking to the end point, 4 standing there cheering, 5 and 6 riding the mount and the sofa, 7 to 9 the
    /// income, stamina and speed upgrades, 10 falling, 11 the cheer a collision on layer 11 asks for.
    /// </summary>
    public static CharacterPose For(Animator? animator, float clock)
    {
        var pose = new CharacterPose();
        var state = animator?.GetInteger("State") ?? 0;
        // The animator's own clock follows its playback speed, so a faster climb strides faster.
        var t = animator?.Current != null ? animator.StateTime : clock;
        switch (state)
        {
            case 1: pose.Climb(t); break;
            case 2: pose.Carried(t); break;
            case 3: pose.Walk(t, 1f); break;
            case 4: case 11: pose.Cheer(t); break;
            case 5: pose.Ride(t, 12f); break;
            case 6: pose.Ride(t, -8f); break;
            case 7: pose.Spin(t); break;
            case 8: pose.Flex(t); break;
            case 9: pose.Walk(t, 2.4f); break;
            case 10: pose.Fall(t); break;
            default: pose.Idle(clock); break;
        }
        return pose;
    }

    void Set(string joint, float x, float y = 0, float z = 0) => Joints[joint] = new Vector3(x, y, z);

    void Idle(float t)
    {
        var b = MathF.Sin(t * 2.2f);
        BodyOffset = new Vector3(0, 0.015f * b, 0);
        Set(CharacterParts.ArmL, 4 * b, 0, -6);
        Set(CharacterParts.ArmR, -4 * b, 0, 6);
        Set(CharacterParts.Head, 3 * MathF.Sin(t * 1.1f), 8 * MathF.Sin(t * 0.7f));
    }

    void Climb(float t)
    {
        // A big stepping-up stride: knees high, arms reaching, body leaning into the stairs.
        var s = MathF.Sin(t * MathF.Tau);
        BodyOffset = new Vector3(0, 0.06f * MathF.Abs(s), 0);
        BodyEuler = new Vector3(12, 0, 0);
        Set(CharacterParts.LegL, -50 * MathF.Max(0, s) + 15 * MathF.Max(0, -s));
        Set(CharacterParts.LegR, -50 * MathF.Max(0, -s) + 15 * MathF.Max(0, s));
        Set(CharacterParts.ArmL, 45 * s - 20);
        Set(CharacterParts.ArmR, -45 * s - 20);
        Set(CharacterParts.Head, -6);
    }

    void Walk(float t, float pace)
    {
        var s = MathF.Sin(t * MathF.Tau * pace);
        BodyOffset = new Vector3(0, 0.04f * MathF.Abs(s), 0);
        BodyEuler = new Vector3(pace > 1 ? 14 : 3, 0, 0);
        Set(CharacterParts.LegL, -35 * s);
        Set(CharacterParts.LegR, 35 * s);
        Set(CharacterParts.ArmL, 35 * s);
        Set(CharacterParts.ArmR, -35 * s);
    }

    void Carried(float t)
    {
        var s = MathF.Sin(t * 5f);
        Set(CharacterParts.ArmL, -165, 0, -8);
        Set(CharacterParts.ArmR, -165, 0, 8);
        Set(CharacterParts.LegL, 20 * s);
        Set(CharacterParts.LegR, -20 * s);
        BodyOffset = new Vector3(0, 0.03f * s, 0);
    }

    void Cheer(float t)
    {
        var s = MathF.Sin(t * 9f);
        BodyOffset = new Vector3(0, 0.12f * MathF.Abs(MathF.Sin(t * 4.5f)), 0);
        Set(CharacterParts.ArmL, -160 + 15 * s, 0, -20);
        Set(CharacterParts.ArmR, -160 - 15 * s, 0, 20);
        Set(CharacterParts.Head, -10);
    }

    void Ride(float t, float lean)
    {
        var s = MathF.Sin(t * 8f);
        BodyOffset = new Vector3(0, -0.25f + 0.03f * s, 0);
        BodyEuler = new Vector3(lean, 0, 0);
        Set(CharacterParts.LegL, -80, 0, -8);
        Set(CharacterParts.LegR, -80, 0, 8);
        Set(CharacterParts.ArmL, -50 + 6 * s, 0, -10);
        Set(CharacterParts.ArmR, -50 - 6 * s, 0, 10);
    }

    void Spin(float t)
    {
        BodyEuler = new Vector3(0, t * 540f % 360f, 0);
        BodyOffset = new Vector3(0, 0.15f * MathF.Abs(MathF.Sin(t * 6f)), 0);
        Set(CharacterParts.ArmL, -120, 0, -30);
        Set(CharacterParts.ArmR, -120, 0, 30);
    }

    void Flex(float t)
    {
        var s = 0.5f + 0.5f * MathF.Sin(t * 10f);
        Set(CharacterParts.ArmL, -30 * s, 0, -80 - 20 * s);
        Set(CharacterParts.ArmR, -30 * s, 0, 80 + 20 * s);
        Set(CharacterParts.LegL, 0, 0, -8);
        Set(CharacterParts.LegR, 0, 0, 8);
        BodyOffset = new Vector3(0, -0.04f * s, 0);
    }

    void Fall(float t)
    {
        var s = MathF.Sin(t * 14f);
        BodyEuler = new Vector3(-25 - 10 * s, 0, 8 * s);
        Set(CharacterParts.ArmL, -150 + 40 * s, 0, -40);
        Set(CharacterParts.ArmR, -150 - 40 * s, 0, 40);
        Set(CharacterParts.LegL, -30 * s, 0, -15);
        Set(CharacterParts.LegR, 30 * s, 0, 15);
    }
}
