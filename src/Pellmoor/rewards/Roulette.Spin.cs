using System.Numerics;

namespace Pellmoor.Rewards;

/// <summary>
/// The wheel's motion. The outcome follows the fixed steps alone; between them each frame turns the drawn wheel on
/// by the time since the last step, so it turns smoothly at any frame rate and rests exactly where the steps say.
/// </summary>
public sealed partial class Roulette
{
    float logicalAngle;

    protected override void OnFixedStep()
    {
        if (!IsStar) return;
        var dt = Time.FixedDelta;
        RotateSpeed += dt * -Deceleration;
        logicalAngle += dt * RotateSpeed;
        _PanBg?.Transform.LocalEuler = new Vector3(0, 0, logicalAngle);
        if (RotateSpeed <= 0f) Stop();
    }

    protected override void OnFrame()
    {
        if (!IsStar || _PanBg == null) return;
        var since = Math.Max(0f, Time.SinceFixedStep);
        var ahead = since * MathF.Max(0f, RotateSpeed - Deceleration * since / 2f);
        _PanBg.Transform.LocalEuler = new Vector3(0, 0, logicalAngle + ahead);
    }

    void Stop()
    {
        RotateSpeed = 0f;
        _PanBg?.Transform.LocalEuler = new Vector3(0, 0, logicalAngle);
        var z = _PanBg?.Transform.LocalEuler.Z ?? logicalAngle;
        AngleZ = (z % 360f + 360f) % 360f;
        UpdateAngle();
        Store.SetInt(LuckKey(_rewardIndex), 1);
        var won = Plan?._RewardData.ElementAtOrDefault(_rewardIndex) ?? 0;
        var mark = RecImage[_rewardIndex]?.Object;
        var action = rewardAction;
        Pay(won >= FlyingPrize, mark, () => action?.Invoke(won, mark));
        DayStamp.Save(SaveTodayKey);
        SetTodayMax();
        IsStar = false;
    }

    void UpdateAngle()
    {
        if (SectorAt(AngleZ) is { } sector) _rewardIndex = sector;
    }

    /// <summary>
    /// The sector under the pointer at a resting angle: sector k rests about k × 45 degrees round, each with a
    /// half-width of 22.5; exactly 22.5 is no sector's, and null.
    /// </summary>
    public static int? SectorAt(float a)
    {
        if (a > 360f) a -= 360f;
        else if (a < -337.5f) a += 360f;
        if (a >= 337.5f || a >= -22.5f && a < 22.5f) return 0;
        for (var k = 1; k < Sectors; k++)
        {
            // Row k counts back from sector 7: a negative band and the positive band a whole turn above it.
            var negativeLow = -22.5f - 45f * k;
            var positiveHigh = 337.5f - 45f * (k - 1);
            if (a >= negativeLow && a < negativeLow + 45f || a > positiveHigh - 45f && a <= positiveHigh) return Sectors - k;
        }
        return null;
    }
}
