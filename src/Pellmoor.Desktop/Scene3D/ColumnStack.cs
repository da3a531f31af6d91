using System.Numerics;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>
/// Column pieces standing on one another hide each other's tops; seen from above, every hidden top would cost as
/// many pixels as a side. This finds the pieces with another piece standing right on them.
/// </summary>
public static class ColumnStack
{
    /// <summary>The keys of the pieces (world matrices in scene space) that have a piece on top.</summary>
    public static HashSet<T> Covered<T>(IReadOnlyCollection<(T Key, Matrix4x4 World)> pieces) where T : notnull
    {
        var bases = new HashSet<(int, int, int)>(pieces.Count);
        foreach (var (_, world) in pieces) bases.Add(Cell(Vector3.Transform(Vector3.Zero, world)));
        var covered = new HashSet<T>();
        foreach (var (key, world) in pieces)
            if (bases.Contains(Cell(Vector3.Transform(new Vector3(0, PropModels.ColumnPieceHeight, 0), world)))) covered.Add(key);
        return covered;
    }

    /// <summary>A 5 cm cell: a piece's top and the base of the piece on it meet to within rounding.</summary>
    static (int, int, int) Cell(Vector3 p) => ((int)MathF.Round(p.X * 20f), (int)MathF.Round(p.Y * 20f), (int)MathF.Round(p.Z * 20f));
}
