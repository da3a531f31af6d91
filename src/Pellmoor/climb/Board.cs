using System.Globalization;
using Pellmoor.Character;
using Pellmoor.Platform;
using Pellmoor.Platform.Physics;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.Scene;
using Pellmoor.Screens;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Climb;

/// <summary>A board of the spiral: pays the step's gold, fades when it disappears, returns on a revival, falls on a retry.</summary>
public sealed class Board : Component
{
    public Body? Rig;
    public bool IsDeath;
    public System.Numerics.Vector3 Angles;
    public SceneObject? LoadPos;
    public Text3D? Text;
    /// <summary>Set while the board has disappeared, so what stands on it goes too.</summary>
    public bool IsDrop;
    public float DropTime = 5f;
    public Material? _mat;
    public float _alpha = 1f;
    public int indexName;
    public bool IsFuhuo;
    public Tween? tweener;

    protected override void OnStart()
    {
        EventUtil.AddListener(EventEnum.UPRestoreWood, UPRestoreWood);
        Rig = GetComponent<Body>();
        Angles = Transform.LocalEuler;
        _mat = GetComponent<MeshRenderer>()?.Material;
        var parent = Transform.Parent?.Object;
        if (parent != null)
        {
            Object.Name = parent.Name;
            indexName = int.TryParse(parent.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        }
        // A climb lays hundreds of boards: each rests until a revival or a retry gives it something to do.
        FrameIdle = !IsFuhuo;
        StepIdle = !GameData._instance!.IsResetStart;
    }

    /// <summary>A retry has begun (<see cref="GameData.IsResetStart"/> was just set): every board, shown or not, falls from its next fixed step.</summary>
    public static void WakeForRetry(World world)
    {
        foreach (var board in world.FindAll<Board>(includeHidden: true)) board.StepIdle = false;
    }

    protected override void OnDestroy() => EventUtil.RemoveListener(EventEnum.UPRestoreWood, UPRestoreWood);

    /// <summary>Disappears: leaves the standing list and fades out where it is.</summary>
    public void OnIsDrop()
    {
        var data = GameData._instance!;
        data.Board.Remove(Object);
        IsDrop = true;
        if (LevelManger._instance != null) LevelManger._instance.DisappearNum++;
        if (data.Board.Count == 1) data.IsDisappearIsfail = true;
        // The tint is the board's tone, so the fade keeps it and only takes the alpha away.
        if (_mat != null) tweener = World.Tweens.Fade(this, _mat, 0f, 1.5f);
        if (AudioManager._instance?.IsCloseAudio == false) PoolControl.Instance.Spawn(PoolTemplates.DisappearAudio, Object, 0);
    }

    void UPRestoreWood(object? _)
    {
        IsFuhuo = true;
        FrameIdle = false;
    }

    protected override void OnFrame()
    {
        if (!IsFuhuo) return;
        var data = GameData._instance!;
        if (indexName + 20 < data.MovePos.Count) Object.SetActive(false);
        else
        {
            tweener?.Pause();
            if (_mat != null) _mat.Color = _mat.Color.WithAlpha(1f);
            IsDrop = false;
            data.Board.Add(Object);
        }
        IsFuhuo = false;
        FrameIdle = true;
    }

    protected override void OnFixedStep()
    {
        if (!GameData._instance!.IsResetStart || Rig == null)
        {
            StepIdle = true;
            return;
        }
        if (!IsDeath)
        {
            Rig.IsKinematic = false;
            var random = World.Services.Random;
            var side = random.Range(0, 2);
            var tilt = random.Range(20, 50);
            Angles.Y += side == 0 ? tilt : -tilt;
            Angles.Z = -90f;
            Transform.LocalEuler = Angles;
            IsDeath = true;
        }
        Rig.Velocity = new System.Numerics.Vector3(0, -15f, 0);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == "Player" && LoadPos != null) PoolControl.Instance.Spawn(PoolTemplates.TipsGold, LoadPos, 0);
    }
}
