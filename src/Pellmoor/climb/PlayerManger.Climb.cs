/*
 * Turns presses into climbing steps and drives the climber's work per frame and per fixed step.
 * OnFrame reads the input through OnClick, which calls Move directly or by way of QuickTap; Move
 * starts LoadMove, which lays two boards and picks the stand point, and RoleMove walks there in
 * the fixed step. IsLoad and LoadEnd guard Move, so a step must be both laid and walked before the
 * next begins.
 */
using System.Collections;
using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Animation;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Timing;
using Pellmoor.Platform.Tweens;
using Pellmoor.Screens;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Climb;

/// <summary>
/// The climbing character: taps become steps, every step lays two boards and column pieces, the root walks
/// from stand point to stand point. The boards laid, the arrival, endurance and props live in the other parts
/// of this class.
/// </summary>
public sealed partial class PlayerManger : Component
{
    public Animator? animator;
    public SceneObject? Player;
    public float Angles = 90f;
    public float BoardPosY;
    public SceneObject? pos;
    public SceneObject? posBoard;
    /// <summary>
    /// Move clears it and Arrive sets it again, so no step starts while the last walk is
    /// unfinished.
    /// </summary>
    public bool IsLoad = true;
    public bool IsMove;
    public float Board_Role_Angle = 15f;
    public float main_time;
    public float click_time;
    public float two_twoClicks;
    public int count;
    public float multiple = 0.8f;
    public bool IsEnd_10Move;
    public SceneObject? WinEffect;
    public bool IsSetCapture;
    public bool IsProp;
    public float InvIdelTime = 0.5f;
    public float speed = 4f;
    public float Anispeed = 1.9f;
    public float MoveAnispeed = 0.5f;
    public float landspeed = 0.3f;
    public float loadspeed = 0.1f;
    public float Columnspeed = 0.4f;
    public int MoveIndexNum;
    /// <summary>
    /// True while LoadMove is still laying and false once it is through; Move refuses while it is
    /// set.
    /// </summary>
    public bool LoadEnd;
    public int MoveIndex;
    public bool IsOne;
    public float RotateY;

    static GameData Data => GameData._instance!;
    static LevelManger? Level => LevelManger._instance;

    protected override void OnCreate() => IsProp = true;

    protected override void OnStart()
    {
        Startmultiple(0f);
        SetAni(0);
        partEmission = SweatEffect;
        progressdiffer = progressEnd - progress;
        // ConsumingEndurance adds half of this at an arrival, so level 4 costs 2 units.
        UranceConsume = PlayeData.GetLevel();
        EnduranceNum = Endurance();
        if (Level?.Barrel != null && Level.Barrel.Transform.ChildCount > 0) WaterEffect = Level.Barrel.Transform.GetChild(0).Object;
    }

    /// <summary>It stops listening when hidden, so it starts again whenever it is shown.</summary>
    protected override void OnEnable()
    {
        EventUtil.AddListener(EventEnum.FailResurrection, FailResurrection);
        EventUtil.AddListener(EventEnum.UPStamina, UPStamina);
        EventUtil.AddListener(EventEnum.UPSpeed, UPSpeed);
        EventUtil.AddListener(EventEnum.UPWaterEffect, UPWaterEffect);
    }

    protected override void OnDisable()
    {
        EventUtil.RemoveListener(EventEnum.FailResurrection, FailResurrection);
        EventUtil.RemoveListener(EventEnum.UPStamina, UPStamina);
        EventUtil.RemoveListener(EventEnum.UPSpeed, UPSpeed);
        EventUtil.RemoveListener(EventEnum.UPWaterEffect, UPWaterEffect);
    }

    /// <summary>Speeds from the upgrade levels; the argument is ignored.</summary>
    public void Startmultiple(float _)
    {
        // The speed level of the last win is never above the level now; a damaged save that says otherwise would
        // make the speed nothing or less, and the climber stand still.
        var level = PlayeData.GetSpeedLevel();
        // With speed level 3, prop level 1 and reset level 2, k is 2, and a multiple of 0.8
        // becomes 1.0. The cap of 6 limits the walking speed to 24.
        var k = level + PlayeData.GetPropSpeedLevel() - Math.Min(PlayeData.GetResetSpeed(), level);
        SetSpeeds(MathF.Min(multiple + 0.1f * k, 6f));
    }

    /// <summary>
    /// Rates are multiplied and durations divided, so walking, laying and animation quicken
    /// together: at 2 the speed is 8 and a board lands in 0.15 s. The factor must stay above 0.
    /// </summary>
    void SetSpeeds(float m)
    {
        speed = 4f * m;
        Anispeed = 1.9f * m;
        MoveAnispeed = 0.5f * m;
        landspeed = 0.3f / m;
        loadspeed = 0.1f / m;
        Columnspeed = 0.4f / m;
    }

    void UPSpeed(object? _)
    {
        // Endurance also counts the speed level, 2 units for each level above the first, so it has
        // to be renewed here too.
        EnduranceNum = Endurance();
        Startmultiple(0f);
    }

    public void SetAni(int index) => animator?.SetInteger("State", index);

    public void SetUpEffect(int index)
    {
        UpEffect_1?.Stop();
        UpEffect_2?.Stop();
        UpEffect_3?.Stop();
        var effect = index switch { 1 => UpEffect_1, 2 => UpEffect_2, 3 => UpEffect_3, _ => null };
        effect?.Play();
    }

    public void OnKaishi() => World.Time.Scale = 1f;
    public void DestiryBoard() => World.Time.Scale = 0f;

    protected override void OnFrame()
    {
        if (animator != null)
            animator.Speed = animator.CurrentStateName switch { "爬楼" => Anispeed, "滚动" => MoveAnispeed, _ => 1f };
        // Set before the return for a finished run, so the progress that Win resets still reaches
        // the material.
        if (material != null) material.TextureOffset = new Vector2(0f, progress);
        if (Data.IsWin || Data.Isfail)
        {
            IsProp = true;
            return;
        }
        PropeFunction();
        OnClick();
    }

    /// <summary>Decides whether the current press is on the interface (true) or on the scene.</summary>
    void JudgeIsClickButterfly()
    {
        if (!Data.StartGame)
        {
            IsProp = true;
            return;
        }
        var input = World.Input;
        // Without a press IsProp keeps its last value, so the frame of the release is still judged
        // by where the press was.
        if (!input.Pressed && !input.Held) return;
        if (GuidePanel.PointsAtOffer())
        {
            IsProp = true;
            return;
        }
        // Indexed: walking the list through its interface would make an enumerator every frame of a climb.
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (World.Ui.IsOverUi(touches[i].Position))
            {
                IsProp = true;
                return;
            }
            // A touch on the interface outweighs the others, as it returns at once. While
            // IsPropMove is set, a touch on the scene leaves IsProp as it was.
            if (Level?.IsPropMove != true) IsProp = false;
        }
    }

    /// <summary>Seconds a press lasts before it counts as a hold, which climbs on by itself.</summary>
    public const float HoldAfter = 0.2f;

    void OnClick()
    {
        JudgeIsClickButterfly();
        // While IsProp is set, input counts only during a walk; pouring water blocks it in either
        // case.
        if (IsProp && !IsMove || IsPourWater) return;
        var input = World.Input;
        var now = Time.Now;
        if (input.Held)
        {
            // A main_time of 0 means no press is running. A press steps at once on its first
            // frame; after HoldAfter each frame asks again, and Move turns down the calls that
            // come too early.
            if (main_time == 0f)
            {
                main_time = now;
                Move();
            }
            if (now - main_time > HoldAfter) Move();
        }
        if (!input.Released) return;
        if (now - main_time < HoldAfter) QuickTap(now);
        main_time = 0f;
    }

    /// <summary>A second quick tap close after a first catches up one step.</summary>
    void QuickTap(float now)
    {
        // Releases at 1.00 and 1.15 s make a pair and step. At 1.00 and 1.30 s they are too far
        // apart, so 1.30 is kept in two_twoClicks and a tap released at 1.45 s steps by itself.
        var closedRecently = two_twoClicks != 0f && now - two_twoClicks < 0.2f;
        if (closedRecently) count = 2;
        else
        {
            if (count == 0) click_time = now;
            count++;
            if (count != 2) return;
        }
        if (click_time != 0f && now - click_time < 0.2f || closedRecently)
        {
            count = 0;
            Move();
        }
        if (count != 2) return;
        if (now - click_time > 0.2f || now - two_twoClicks > 0.2f)
        {
            two_twoClicks = now;
            count = 0;
        }
    }

    /// <summary>Starts a step when the last one is complete.</summary>
    public void Move()
    {
        if (LoadEnd || !IsLoad || !Data.IsLoadPanel) return;
        IsLoad = false;
        // Placed after the guards, so a refused tap does not set the boards falling again after a
        // revival.
        if (Level?.IsHeldBy(LevelManger.Hold.Revival) == true) Level.Resume(LevelManger.Hold.Revival);
        SetAni(Props.Of(PropID)?.ClimbState ?? 1);
        Data.IsMoveOne = true;
        StartRoutine(LoadMove());
    }

    IEnumerator LoadMove()
    {
        LoadEnd = true;
        for (var i = 0; i < 2; i++)
        {
            LayBoard();
            if (IsOne)
            {
                // The target is the board before the newest: with five laid, MoveIndex is 5 and
                // the target index 3. At MoveIndex 2 no new target is set, so the first step ends
                // at index 0.
                if (MoveIndex >= 3)
                {
                    IsMove = true;
                    MoveIndexNum = MoveIndex - 2;
                    RotateY += Board_Role_Angle;
                    Transform.LocalRotateTo(new Vector3(0, RotateY, 0), landspeed);
                }
                AudioManager._instance?.GetClimbBuildingAudioClick();
                yield return Wait.Seconds(loadspeed);
            }
            else
            {
                yield return Wait.Seconds(loadspeed);
                MoveIndexNum = 0;
                IsMove = true;
                IsOne = true;
                Transform.LocalRotateTo(Transform.LocalEuler + new Vector3(0, Board_Role_Angle, 0), landspeed);
                AudioManager._instance?.GetClimbBuildingAudioClick();
                yield return Wait.Seconds(loadspeed);
            }
            // This count, not the climber's own MoveIndex, is what the disappearing and FallCheck
            // compare with 20.
            if (Level != null) Level.MoveIndex++;
        }
        LoadEnd = false;
    }

    protected override void OnFixedStep()
    {
        RoleMove();
        RestoreEndurance();
        if (Data.StartGame) IdleTimer();
        BarrelPlace();
        // Both the scenery move and the arrival must be complete. Clearing the flag keeps the walk
        // from starting anew at each fixed step.
        if (IsEnd_10Move && MoveIndexNum > 246 && IsLoad)
        {
            IsEnd_10Move = false;
            WalkToEnd(showWinAtEnd: true);
        }
        FallCheck();
    }

    void IdleTimer()
    {
        // The idle pose waits for 0.2 s of standing after a walk, so short gaps between steps keep
        // the climbing animation.
        if (IsMove)
        {
            InvIdelTime = 0.2f;
            return;
        }
        InvIdelTime -= Time.FixedDelta;
        if (InvIdelTime > 0f) return;
        InvIdelTime = 0.2f;
        InvIdel();
    }

    void InvIdel()
    {
        if (!IsMove && !Data.IsWin && !Data.Isfail) SetAni(0);
    }
}
