using Pellmoor.Climb;
using Pellmoor.Platform;
using Pellmoor.Platform.Animation;
using Pellmoor.Platform.Physics;
using Pellmoor.Platform.Scene;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Character;

/// <summary>
/// Dresses and decorates the climbing character: the clothes won from boxes, the egg on its back in the crack
/// stage its steps left call for, and the birds on their perches. Events only raise flags; the work runs in the
/// next frame.
/// </summary>
public sealed partial class Role : Component
{
    /// <summary>The stage index that shows no egg; with only four entries it hides them all.</summary>
    public const int NoEgg = 4;
    public const int HatchStage = 3;
    /// <summary>Collisions with objects on this layer play animation state 11.</summary>
    public const int CheerLayer = 11;
    public const string TouchedLine = "climber touched layer ";

    public List<SceneObject> BoxProp = new();
    public List<SceneObject> Birdegg = new();
    public List<SceneObject> BirdObj = new();
    public float MoveNum;
    public bool IsFracture;
    public bool IsBirdegg;
    public int FractureLevel;
    public SceneObject? Effect;
    public Animator? animator;
    public bool IsUPClothes;
    public bool IsRotate;
    public SceneObject? Bir;

    /// <summary>
    /// Hidden at a collapse and shown again at the revival: the character listens whenever it is shown, or an
    /// egg carried through a revival would never hatch.
    /// </summary>
    protected override void OnEnable()
    {
        EventUtil.AddListener(EventEnum.UPClothes, UPClothes);
        EventUtil.AddListener(EventEnum.UPBirdegg, UPBirdegg);
        EventUtil.AddListener(EventEnum.UPBirdegghatch, UPBirdegghatch);
    }

    protected override void OnStart()
    {
        UpClothes();
        MoveNum = EggSteps.For(PlayeData.GetBirNum());
        if (PlayeData.GetBirDegg() / MoveNum > 0.66f) uPBirdegg(0);
        var birds = PlayeData.GetBirNum();
        for (var i = 0; i < BirdObj.Count && i < birds; i++) FirstChild(BirdObj[i])?.SetActive(true);
    }

    protected override void OnDisable()
    {
        EventUtil.RemoveListener(EventEnum.UPClothes, UPClothes);
        EventUtil.RemoveListener(EventEnum.UPBirdegg, UPBirdegg);
        EventUtil.RemoveListener(EventEnum.UPBirdegghatch, UPBirdegghatch);
    }

    public void UPClothes(object? obj) => IsUPClothes = true;
    public void UPBirdegg(object? obj) => IsBirdegg = true;
    public void UPBirdegghatch(object? obj) => IsFracture = true;

    protected override void OnFrame()
    {
        MoveNum = EggSteps.For(PlayeData.GetBirNum());
        ShowStageOfSteps(PlayeData.GetBirDegg());
        if (IsRotate) Bir?.Transform.TurnAboutWorldUp(-0.5f);
        if (IsFracture)
        {
            IsFracture = false;
            FractureLevel = HatchStage;
            UPBirdeggFracture();
        }
        if (IsBirdegg)
        {
            IsBirdegg = false;
            uPBirdegg(0);
        }
        if (IsUPClothes)
        {
            IsUPClothes = false;
            UpClothes();
        }
    }

    /// <summary>A crack plays once per stage: only when the saved stage is the one just before it.</summary>
    void ShowStageOfSteps(int n)
    {
        if (n <= 0)
        {
            uPBirdegg(NoEgg);
            return;
        }
        var r = n / MoveNum;
        if (r > 0.66f)
        {
            FractureLevel = 0;
            return;
        }
        var s = r <= 0.33f ? 2 : 1;
        uPBirdegg(s);
        FractureLevel = s;
        if (PlayeData.GetFractureLevel() + 1 != s) return;
        PlayeData.SetFractureLevel(s);
        UPBirdeggFracture();
    }

    public void uPBirdegg(int ID)
    {
        for (var i = 0; i < Birdegg.Count; i++) Birdegg[i].SetActive(i == ID);
    }

    /// <summary>Clothes once won stay on.</summary>
    public void UpClothes()
    {
        int[] flags = [PlayeData.GetPropJacket(), PlayeData.GetPropTrousers(), PlayeData.GetPropHeadband(), PlayeData.GetPropShoes()];
        for (var i = 0; i < flags.Length && i < BoxProp.Count; i++)
            if (flags[i] == 1) BoxProp[i].SetActive(true);
    }

    /// <summary>The upgrade animations call these at their end, so the pose and the glow stop.</summary>
    public void UpEndurance() => EndUpgradePose();
    public void UpGold() => EndUpgradePose();
    public void UpSpeed() => EndUpgradePose();

    void EndUpgradePose()
    {
        var climber = Climber;
        climber?.SetAni(0);
        climber?.SetUpEffect(4);
    }

    protected override void OnCollision(Collider other)
    {
        World.Services.Log.Write(TouchedLine + other.Object.Layer.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (other.Object.Layer == CheerLayer) animator?.SetInteger("State", 11);
    }

    static PlayerManger? Climber => LevelManger._instance?.Player?.GetComponent<PlayerManger>();

    static SceneObject? FirstChild(SceneObject o) => o.Transform.ChildCount > 0 ? o.Transform.GetChild(0).Object : null;
}
