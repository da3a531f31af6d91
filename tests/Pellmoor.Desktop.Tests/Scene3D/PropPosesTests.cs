using Pellmoor.Desktop.Scene3D;
using Pellmoor.Scene;

namespace Pellmoor.Desktop.Tests.Scene3D;

/// <summary>Each thing a bird does shows as its own motion, and the little hand strikes when its boost starts.</summary>
public sealed class PropPosesTests
{
    [Theory]
    [InlineData(0, false, false, false, BirdMotion.Rest)]
    [InlineData(1, false, false, false, BirdMotion.Flap)]     // the storm bird's skill, the cooling bird just hatched
    [InlineData(2, true, false, false, BirdMotion.Whirl)]     // the storm bird just hatched
    [InlineData(0, true, false, false, BirdMotion.Hop)]       // the lucky bird waiting to be taken
    [InlineData(0, false, true, false, BirdMotion.Flap)]      // flying onto its perch
    [InlineData(0, false, false, true, BirdMotion.Flap)]      // the cooling bird's skill
    public void A_bird_s_state_picks_its_motion(int switchIndex, bool waiting, bool flying, bool casting, BirdMotion motion) =>
        Assert.Equal(motion, PropPoses.MotionOf(switchIndex, waiting, flying, casting));

    /// <summary>Over two seconds: the largest change of the wings, of the height and of the heading.</summary>
    static (float Wing, float Height, float Turn) Spread(BirdMotion motion)
    {
        var poses = Enumerable.Range(0, 120).Select(i => PropPoses.Bird(motion, i / 60f)).ToList();
        static float Of(IEnumerable<float> v) => v.Max() - v.Min();
        return (Of(poses.Select(p => p.Wing)), Of(poses.Select(p => p.Offset.Y)), Of(poses.Select(p => p.Yaw)));
    }

    [Fact]
    public void Flapping_beats_the_wings_whirling_turns_the_bird_hopping_lifts_it_and_resting_barely_moves()
    {
        var rest = Spread(BirdMotion.Rest);
        Assert.True(Spread(BirdMotion.Flap).Wing > 1f);
        Assert.True(Spread(BirdMotion.Whirl).Turn > 3f);
        Assert.True(Spread(BirdMotion.Hop).Height > 0.1f);
        Assert.True(rest.Height < 0.05f && rest.Turn < 0.3f);
        Assert.True(rest.Wing < Spread(BirdMotion.Flap).Wing / 2f);
    }

    [Fact]
    public void The_hand_draws_back_then_strikes_towards_the_climber_as_its_boost_starts()
    {
        var strike = StandScene.HandFlickStrike;
        Assert.Equal(0f, PropPoses.FlickAngle(0f));
        Assert.True(PropPoses.FlickAngle(strike / 2f) < 0f);
        var angles = Enumerable.Range(0, 61).Select(i => (T: i / 100f, A: PropPoses.FlickAngle(i / 100f))).ToList();
        Assert.Equal(strike, angles.MaxBy(x => x.A).T, 2);
        Assert.InRange(PropPoses.FlickAngle(1f), 0.1f, angles.Max(x => x.A));
    }
}
