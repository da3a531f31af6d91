/*
 * Puts sample points through the matrix from TextPlacement.Plane and compares them with positions
 * worked out by hand, which pins the scale, the flattened depth and the lift.
 */
using System.Numerics;
using Pellmoor.Desktop.Scene3D;

namespace Pellmoor.Desktop.Tests.Scene3D;

/// <summary>3D texts stay on their plane, so whatever stands nearer the camera hides them.</summary>
public sealed class TextPlacementTests
{
    static readonly Vector3 Right = Vector3.UnitX, Up = Vector3.UnitY, Forward = -Vector3.UnitZ, At = new(1f, 2f, -3f);

    [Theory]
    [InlineData(-1f)]       // the 2D batch's starting depth
    [InlineData(-0.99f)]    // after many glyphs
    [InlineData(0f)]
    public void A_glyph_lands_on_the_text_plane_whatever_depth_the_batch_gives_it(float batchDepth)
    {
        // One batch unit is 0.01 world units, so (50, 20) lands 0.5 to the right and 0.2 down, as
        // batch y grows downwards.
        var place = TextPlacement.Plane(Right, Up, Forward, At, 0.01f, 0.12f);

        var glyph = Vector3.Transform(new Vector3(50f, 20f, batchDepth), place);

        Assert.Equal(At.X + 0.5f, glyph.X, 4);
        Assert.Equal(At.Y - 0.2f, glyph.Y, 4);
        // Forward.Z is -1, so z must be -3 + 0.12 = -2.88 at each depth.
        Assert.Equal(At.Z - Forward.Z * 0.12f, glyph.Z, 4);
    }

    [Fact]
    public void The_lift_brings_the_text_towards_the_eye_and_no_further()
    {
        var place = TextPlacement.Plane(Right, Up, Forward, At, 0.01f, 0.12f);

        var origin = Vector3.Transform(new Vector3(0f, 0f, -1f), place);

        Assert.Equal(0.12f, Vector3.Dot(At - origin, Forward), 4);
    }
}
