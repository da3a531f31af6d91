using System.Numerics;
using Pellmoor.Platform.Animation;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Character;

/// <summary>
/// A pet bird: it waits where its egg hatched until the player takes or releases it, then perches on the
/// character. Perched, the cooling bird cools the character every 10 s and the storm bird every 7 s of a run.
/// </summary>
public sealed class Bird : Component
{
    public const int Cooling = 0, Storm = 1, Lucky = 2;
    public const float CoolingInterval = 10f, StormInterval = 7f;

    public int Type;
    public SceneObject? Effect;
    public SceneObject? Effect1;
    public Animator? Ani;
    public SceneObject? Parent;
    public float SkillTime_1 = CoolingInterval;
    public float SkillTime_2 = StormInterval;
    public bool WaitForGet;

    /// <summary>Perched birds are hidden with the character at a collapse; they listen again once shown.</summary>
    protected override void OnEnable()
    {
        EventUtil.AddListener(EventEnum.UPGetPet, UPGetPet);
        EventUtil.AddListener(EventEnum.UPGivePet, UPGivePet);
    }

    protected override void OnDisable()
    {
        EventUtil.RemoveListener(EventEnum.UPGetPet, UPGetPet);
        EventUtil.RemoveListener(EventEnum.UPGivePet, UPGivePet);
    }

    /// <summary>Stands the bird where its egg broke, large, until the player answers.</summary>
    public void hatch(SceneObject pos, SceneObject parent)
    {
        Parent = parent;
        switch (Type)
        {
            case Cooling:
                Switch(1);
                Transform.Euler = new Vector3(0f, 250f, 0f);
                if (Effect != null)
                {
                    Effect.SetActive(true);
                    Effect.Transform.LocalScale = new Vector3(2f);
                }
                break;
            case Storm:
                Transform.LocalEuler = Vector3.Zero;
                Switch(2);
                break;
            default:
                Transform.Euler = new Vector3(0f, 250f, 0f);
                Switch(0);
                break;
        }
        Transform.Position = pos.Transform.Position;
        Transform.LocalScale = new Vector3(2f);
        Effect1?.SetActive(true);
        WaitForGet = true;
    }

    /// <summary>Every shown bird hears it; only the one of that number flies to its perch, the others settle to rest.</summary>
    public void UPGetPet(object? obj)
    {
        if (obj is int n && n == Type)
        {
            WaitForGet = false;
            SetPos();
            Transform.LocalMoveTo(Vector3.Zero, 1f);
            PlayeData.SetBirNum(PlayeData.GetBirNum() + 1);
        }
        Switch(0);
    }

    /// <summary>A released bird goes away; the birds owned stay, so its egg is offered again.</summary>
    public void UPGivePet(object? obj)
    {
        if (obj is not int n || n != Type) return;
        SetPos();
        Transform.LocalPosition = Vector3.Zero;
        Object.SetActive(false);
    }

    public void SetPos()
    {
        if (Parent != null) Transform.SetParent(Parent.Transform, keepWorld: true);
        Transform.LocalScale = Vector3.One;
        if (Effect != null)
        {
            Effect.Transform.LocalScale = Vector3.One;
            Effect.SetActive(false);
        }
        Effect1?.SetActive(false);
        Transform.LocalEuler = Vector3.Zero;
        var ui = UIManger._instance;
        ui?.MaskPanel?.SetActive(false);
        ui?.BirdHatchingPanel?.SetActive(false);
        Role.ReleaseTaps();
    }

    protected override void OnFrame()
    {
        var data = GameData._instance;
        if (data == null || !data.StartGame || data.IsWin || data.Isfail || WaitForGet) return;
        if (Type == Cooling)
        {
            SkillTime_1 -= Time.Delta;
            if (SkillTime_1 > 0f) return;
            SkillTime_1 = CoolingInterval;
            EventUtil.SendMessage(EventEnum.UPWaterEffect, 1);
            Effect?.SetActive(true);
            Invoke(nameof(InvHideEffect), 1f);
        }
        else if (Type == Storm)
        {
            SkillTime_2 -= Time.Delta;
            if (SkillTime_2 > 0f) return;
            SkillTime_2 = StormInterval;
            EventUtil.SendMessage(EventEnum.UPWaterEffect, 2);
            Switch(1);
            Invoke(nameof(InvRest), 1f);
        }
    }

    public void InvHideEffect() => Effect?.SetActive(false);

    public void InvRest() => Switch(0);

    void Switch(int index) => Ani?.SetInteger("SwitchIndex", index);
}
