/*
 * Checks that ColumnStack.Covered finds the pieces whose top is hidden by another standing right
 * on it. Each piece goes in as a number and a world matrix, and the numbers of the covered ones
 * come back, compared without regard to order.
 */
using System.Numerics;
using Pellmoor.Desktop.Scene3D;

namespace Pellmoor.Desktop.Tests.Scene3D;

public sealed class ColumnStackTests
{
    /// <summary>
    /// The scale comes first, so it stretches the piece but leaves its y alone.
    /// </summary>
    static Matrix4x4 At(float x, float y, float scaleY = 1f) => Matrix4x4.CreateScale(1f, scaleY, 1f) * Matrix4x4.CreateTranslation(x, y, 0f);

    /// <summary>
    /// At scale 1 a piece at 0 is covered by one at 0.4 but not at 0.5; at scale 2 the cover sits
    /// at 0.8.
    /// </summary>
    public static TheoryData<string, Matrix4x4[], int[]> Stacks => new()
    {
        { "three stacked: the two below are covered", [At(0, 0), At(0, 0.4f), At(0, 0.8f)], [0, 1] },
        { "order of the pieces does not matter", [At(0, 0.8f), At(0, 0), At(0, 0.4f)], [1, 2] },
        { "a gap above leaves the top showing", [At(0, 0), At(0, 0.5f)], [] },
        { "a piece beside is no cover", [At(0, 0), At(2, 0.4f)], [] },
        { "a taller piece is covered at its own height", [At(0, 0, 2f), At(0, 0.8f)], [0] },
        { "alone it keeps its top", [At(0, 12.4f)], [] },
    };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void Only_pieces_with_another_right_on_top_are_covered(string why, Matrix4x4[] worlds, int[] expected)
    {
        var covered = ColumnStack.Covered(worlds.Select((w, i) => (i, w)).ToList());
        Assert.True(expected.Order().SequenceEqual(covered.Order()), why);
    }

    [Fact]
    public void Heights_summed_step_by_step_still_meet()
    {
        var y = 0f;
        var pieces = new List<(int, Matrix4x4)>();
        // Adding the height 300 times in floats gathers rounding errors, and the shift by 500
        // rounds again; all but the top piece must still count as covered.
        for (var i = 0; i < 300; i++, y += PropModels.ColumnPieceHeight) pieces.Add((i, At(0, y - 500f)));
        Assert.Equal(299, ColumnStack.Covered(pieces).Count);
    }
}
