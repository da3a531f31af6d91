using System.Numerics;

namespace Pellmoor.Scene;

/// <summary>
/// The shape of the staircase: board i is turned 90 + 15 i degrees about the column and stands 0.4 i high.
/// Level scenery uses it to put stands, the nest and the end point on the path.
/// </summary>
public static class Spiral
{
    /// <summary>Radius of the column pieces (the column model is 2 across).</summary>
    public const float ColumnRadius = 1f;
    /// <summary>Centre of a plank: planks are 2.6 long and reach from the column out to 3.6.</summary>
    public const float PlankRadius = 2.3f;
    /// <summary>Where the character stands on a board: nearer the column, so stands fit at the outer end.</summary>
    public const float StandRadius = 1.9f;
    /// <summary>Outer end of a plank, where stands and the nest sit.</summary>
    public const float OuterRadius = 3.15f;
    /// <summary>Half the plank thickness: the stand point lies on top of the plank.</summary>
    public const float PlankTop = 0.09f;
    /// <summary>A new plank drops into place from this height above its board.</summary>
    public const float PlankDrop = 1.2f;

    public static float Yaw(int index) => 90f + 15f * index;

    public static float Height(int index) => 0.4f * index;

    /// <summary>A point on board i at the given radius, on top of the plank, in level coordinates.</summary>
    public static Vector3 OnBoard(int index, float radius)
    {
        var yaw = Yaw(index) * MathF.PI / 180f;
        return new Vector3(radius * MathF.Cos(yaw), Height(index) + PlankTop, -radius * MathF.Sin(yaw));
    }
}
