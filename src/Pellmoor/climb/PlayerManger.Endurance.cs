using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Physics;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Climb;

/// <summary>Exertion at every arrival, rest that takes it away, how tired the character looks, collapse, fall and revival.</summary>
public sealed partial class PlayerManger
{
    public Material? material;
    public float progress = 0.53f;
    public float progressEnd = 0.67f;
    public float progressdiffer;
    public float progressNum;
    public float EnduranceNum = 15f;
    public float CurrentUrance;
    public float UranceConsume = 3f;
    public bool IsSweat;
    public ParticleEmitter? SweatEffect;
    public ParticleEmitter? partEmission;
    public float partEmissionNum = 10f;
    public bool IsTurnRed;
    public bool IsRestore;
    public float RestoreNum;
    public float RestoreTime = 10f;
    public float RestoreIntervalTime;
    public int IntervalIndex;
    public float RestoreWaitTime = 0.5f;
    public SceneObject? Bip001Spine;
    public bool IsRestoreMove;
    public float localScaleTime = 1f;
    public bool IslocalScale;
    public float BarrelEffectTime;
    public bool IsBarrelEffect;
    public ParticleEmitter? UpEffect_1;
    public ParticleEmitter? UpEffect_2;
    public ParticleEmitter? UpEffect_3;
    public ParticleEmitter? EeathEffect;
    /// <summary>How the run ended: <see cref="ExhaustedType"/> or <see cref="FellType"/>.</summary>
    public int FailType;
    public const int ExhaustedType = 0, FellType = 1;
    public const string RevivedLine = "climber revived";
    public Tween? tweener;
    public Tween? tweener1;
    public float ScaleProportion;

    /// <summary>The share of the capacity from which each arrival offers the water barrel.</summary>
    public const float OfferExertion = 0.85f;

    /// <summary>Exertion as a share of the capacity, 0 to 1: what the collapse and the offers are decided on.</summary>
    public float Exertion => EnduranceNum > 0f ? Math.Clamp(CurrentUrance / EnduranceNum, 0f, 1f) : 0f;

    /// <summary>
    /// Stamina level 1, prop level 0 and speed level 1 give 27; one more stamina or prop level adds
    /// 8, one more speed level adds 2.
    /// </summary>
    static float Endurance() =>
        27f + 8f * (PlayeData.GetStaminaLevel() + PlayeData.GetPropStaminaLevel() - 1) + 2f * (PlayeData.GetSpeedLevel() - 1);

    void UPStamina(object? _) => EnduranceNum = Endurance();

    /// <summary>Called when a newly laid board has settled; the vibration it could give is not wired.</summary>
    public void OnShock(int tm) { }

    void ConsumingEndurance()
    {
        CurrentUrance = MathF.Min(CurrentUrance + 0.5f * UranceConsume, EnduranceNum);
        var p = CurrentUrance / EnduranceNum * 100f;
        if (p >= 50f)
        {
            SetJustY();
            IslocalScale = true;
            SweatEffect?.Object.SetActive(true);
            SetSweatRate();
            IsSweat = true;
        }
        if (p >= 80f) IsTurnRed = true;
        if (p >= OfferExertion * 100f) NearExhaustion();
        if (IsSweat)
        {
            SetSweatRate();
            if (partEmissionNum < 40f) partEmissionNum = CurrentUrance / EnduranceNum * 40f;
        }
        if (IsTurnRed)
        {
            // From 80 % to 100 % of the capacity the colour reaches full red in equal steps.
            progressNum = progressdiffer / ((EnduranceNum - 0.8f * EnduranceNum) / UranceConsume) * 0.5f;
            if (progress < progressEnd) progress += progressNum;
        }
    }

    void NearExhaustion()
    {
        var ui = UIManger._instance;
        if (PlayeData.GetGuideId() == 0) ui?.GuidePanel?.SetActive(true);
        IsBarrelEffect = true;
        // The offer returns only after BarrelPlace has run these 8 s down; the guide panel and the
        // flag above do not wait for it.
        if (BarrelEffectTime > 0f) return;
        ui?.BarrelProPBut?.SetActive(true);
        BarrelEffectTime = 8f;
    }

    void SetSweatRate()
    {
        if (partEmission != null) partEmission.Rate = partEmissionNum;
    }

    /// <summary>
    /// Counts Time.FixedDelta, so it belongs in the fixed step. After RestoreWaitTime has run out,
    /// 100 ticks of 0.1 s can take 70 % of the capacity; at IntervalIndex 100 nothing more is taken
    /// until that counter is set back.
    /// </summary>
    void RestoreEndurance()
    {
        // The test comes before the subtraction, so exertion may end one tick below 30 %.
        if (!IsRestoreMove || IntervalIndex >= 100 || CurrentUrance <= 0.3f * EnduranceNum) return;
        RestoreWaitTime -= Time.FixedDelta;
        if (RestoreWaitTime > 0f) return;
        RestoreNum = EnduranceNum * 0.7f / (RestoreTime * 10f);
        RestoreIntervalTime += Time.FixedDelta;
        if (RestoreIntervalTime < 0.1f) return;
        CurrentUrance -= RestoreNum;
        progressNum = progressdiffer / 30f;
        // Tested before subtracting, so the colour may dip under 0.53 for one tick; the next tick
        // snaps it back and ends the reddening.
        if (progress <= 0.53f)
        {
            progress = 0.53f;
            IsTurnRed = false;
        }
        else progress -= progressdiffer / 30f;
        // Falling from 40 to the floor of 10 takes 60 ticks, about 6 s of rest.
        partEmissionNum -= 0.5f;
        if (partEmissionNum <= 10f)
        {
            partEmissionNum = 10f;
            IsSweat = false;
            SweatEffect?.Object.SetActive(false);
        }
        SetSweatRate();
        RestoreIntervalTime = 0f;
        IntervalIndex++;
    }

    /// <summary>The breathing half-cycle duration: 0.8 s at half the capacity, 0.3 s when spent.</summary>
    float BreathTime() => 1f - MathF.Min(CurrentUrance / EnduranceNum, 1f) + 0.3f;

    void SetJustY()
    {
        if (Bip001Spine == null) return;
        localScaleTime = BreathTime();
        ScaleProportion = 1.2f;
        tweener = Bip001Spine.Transform.ScaleTo(1.2f, localScaleTime).OnComplete(SetNegativeY);
    }

    /// <summary>
    /// The second half of a breath. Exertion is read again when it ends, so after water or revival
    /// the spine still finishes its breath before StopBreathing resets the scale.
    /// </summary>
    void SetNegativeY()
    {
        if (Bip001Spine == null) return;
        localScaleTime = BreathTime();
        tweener1 = Bip001Spine.Transform.ScaleTo(1f, localScaleTime).OnComplete(() =>
        {
            if (CurrentUrance / EnduranceNum < 0.5f) StopBreathing();
            else SetJustY();
        });
    }

    void StopBreathing()
    {
        tweener?.Pause();
        tweener1?.Pause();
        if (Bip001Spine != null) Bip001Spine.Transform.LocalScale = Vector3.One;
    }

    public void OnFail(int index)
    {
        if (index == 0) Exhausted();
        else if (index == 1) Fall();
    }

    void Exhausted()
    {
        FailType = ExhaustedType;
        PlayeData.SetColumnObjNum(Data.MovePos.Count);
        ShowFailScreen();
        Level?.Suspend(LevelManger.Hold.Failure);
        SweatEffect?.Object.SetActive(false);
        EeathEffect?.Play();
        Player?.SetActive(false);
    }

    void Fall()
    {
        SetAni(10);
        FailType = FellType;
        var body = Player?.GetComponent<Body>();
        if (body != null) body.IsKinematic = false;
        Invoke(nameof(InvFail), 1f);
    }

    public void InvFail()
    {
        PlayeData.SetColumnObjNum(Data.MovePos.Count);
        ShowFailScreen();
        SweatEffect?.Object.SetActive(false);
    }

    static void ShowFailScreen()
    {
        Data.Isfail = true;
        UIManger._instance?.FailPanel?.SetActive(true);
        UIManger._instance?.MainPanel?.SetActive(false);
    }

    void FallCheck()
    {
        if (!Data.IsDisappearIsfail || Data.IsWin || Data.Isfail || Level == null || Level.MoveIndex < 20) return;
        OnFail(1);
        // ShowFailScreen sets this only a second later; without setting it now, the next check
        // would start the fall again.
        Data.Isfail = true;
    }

    void FailResurrection(object? _)
    {
        // Held until the first step, which also stops a disappearing left running from before a fall: otherwise it
        // and a new one would take the restored boards two at a time while the player finds the screen again.
        Level?.Suspend(LevelManger.Hold.Revival);
        Level?.Resume(LevelManger.Hold.Failure);
        Data.Isfail = false;
        Data.IsDisappearIsfail = false;
        Data.IsResurrection = true;
        UIManger._instance?.FailPanel?.SetActive(false);
        UIManger._instance?.MainPanel?.SetActive(true);
        World.Services.Log.Write(RevivedLine);
        if (Player != null)
        {
            var body = Player.GetComponent<Body>();
            if (body != null)
            {
                body.IsKinematic = true;
                // A kinematic body keeps no fall speed for the next fall.
                body.Velocity = Vector3.Zero;
            }
            Player.Transform.LocalPosition = Vector3.Zero;
            Player.Transform.LocalEuler = Vector3.Zero;
            Player.SetActive(true);
        }
        SetAni(0);
        progress = 0.53f;
        CurrentUrance = 0f;
        IsSweat = false;
        IsTurnRed = false;
        SweatEffect?.Object.SetActive(false);
        if (Level != null) Level.DisappearNum = 0;
        if (FailType != FellType)
        {
            if (Data.Board.Count >= 20) return;
            Data.Board.Clear();
        }
        EventUtil.SendMessage(EventEnum.UPRestoreWood, Data.MovePos.Count);
    }
}
