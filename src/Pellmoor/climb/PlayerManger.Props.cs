using System.Numerics;
using Pellmoor.Platform.Scene;
using Pellmoor.Scene;
using Pellmoor.Screens;
using Quillfen;

namespace Pellmoor.Climb;

/// <summary>Props that climb by themselves for 32 arrivals, water that takes the exertion away, and the barrel over the character.</summary>
public sealed partial class PlayerManger
{
    /// <summary>
    /// PropSpeed caps this at 6, so a larger value changes nothing.
    /// </summary>
    public float multiplePropMove = 4f;
    public int PropID;
    public int PropIDIndex;
    /// <summary>
    /// This object, Sofa and Hat are reached through the Worn and Wear functions of their rows in
    /// Props, so renaming one means changing its row too.
    /// </summary>
    public SceneObject? VillainMount;
    public SceneObject? Sofa;
    public SceneObject? Hat;
    public SceneObject? WaterEffect;
    public bool IsPourWater;
    public SceneObject? CoolingEffect;
    public SceneObject? windEffect;
    public SceneObject? birdEggPos;

    /// <summary>Starts a prop taken from an offer; the little hand waits for its flick to set the id.</summary>
    public void SetProp(SceneObject? but, int ID, SceneObject? PropObj)
    {
        if (ID == Props.LittleHand)
        {
            LittleHand_callback(PropObj, but);
            return;
        }
        PropID = ID;
        StartProp(ID, PropObj, but);
    }

    /// <summary>
    /// Starts a prop without an offer, hence the two nulls, which HideOffer ignores. The little
    /// hand is refused because its id comes through SetPropID.
    /// </summary>
    public void SetGameProp(int ID)
    {
        if (ID == Props.LittleHand) return;
        PropID = ID;
        StartProp(ID, null, null);
    }

    public void SetPropID(int Id) => PropID = Id;

    /// <summary>
    /// An unknown id gives null and matches no case, and neither does a prop without a seat, such
    /// as the box; for those only PropID has been set.
    /// </summary>
    void StartProp(int id, SceneObject? propObj, SceneObject? but)
    {
        switch (Props.Of(id))
        {
            case { Seat: PropSeat.Ride } ride: Ride(ride, propObj, but); break;
            case { Seat: PropSeat.Head } hat: Hat_callback(hat, propObj, but); break;
        }
    }

    /// <summary>
    /// PropID is left alone here, so PropeFunction does not climb with the hand until SetPropID
    /// stores its id.
    /// </summary>
    void LittleHand_callback(SceneObject? PropObj, SceneObject? but)
    {
        if (Level != null) Level.IsPropMove = true;
        PropSpeed();
        EventUtil.SendMessage(EventEnum.PrpoHandEnd, PropObj);
        but?.SetActive(false);
    }

    void Hat_callback(PropKind hat, SceneObject? PropObj, SceneObject? but)
    {
        hat.Worn(this)?.SetActive(true);
        PropSpeed();
        if (Level != null) Level.IsPropMove = true;
        HideOffer(PropObj, but);
    }

    /// <summary>The mount and the sofa: the climber sits on the ride, lifted by its height.</summary>
    void Ride(PropKind ride, SceneObject? propObj, SceneObject? but)
    {
        ride.Worn(this)?.SetActive(true);
        SetModelHeight(ride.RideHeight);
        PropSpeed();
        if (Level != null) Level.IsPropMove = true;
        HideOffer(propObj, but);
    }

    static void HideOffer(SceneObject? propObj, SceneObject? but)
    {
        if (propObj == null || but == null) return;
        but.SetActive(false);
        propObj.SetActive(false);
    }

    /// <summary>
    /// Changes only the height and keeps X and Z: 2 for the mount, 1 for the sofa, 0 when the ride
    /// ends.
    /// </summary>
    void SetModelHeight(float y)
    {
        if (Player == null) return;
        var p = Player.Transform.LocalPosition;
        Player.Transform.LocalPosition = p with { Y = y };
    }

    /// <summary>Props climb at a fixed multiplier; upgrades do not count meanwhile.</summary>
    void PropSpeed() => SetSpeeds(MathF.Min(multiplePropMove, 6f));

    void PropeFunction()
    {
        // Waits for the current move to finish, so each Move starts from rest; a prop whose row
        // does not climb, or PropID 0, stops here.
        if (!IsProp || IsMove || Data.IsBirdPropMove || !Props.Climbs(PropID)) return;
        if (PropIDIndex < 64) Move();
        else
        {
            SetAni(0);
            EndMoveProp();
        }
    }

    public void EndMoveProp()
    {
        // Must run before PropID is cleared, since the id is what finds the object to hide and
        // tells whether the climber was lifted. With no prop the lookup is null and only the state
        // is reset.
        if (Props.Of(PropID) is { } prop)
        {
            prop.Worn(this)?.SetActive(false);
            if (prop.Seat == PropSeat.Ride) SetModelHeight(0f);
        }
        Startmultiple(0f);
        PropID = 0;
        PropIDIndex = 0;
        IsProp = false;
        if (Level != null) Level.IsPropMove = false;
    }

    /// <summary>Water: 0 or 3 pours the barrel, 1 is the cooling bird, 2 the storm bird.</summary>
    void UPWaterEffect(object? payload)
    {
        // A payload that is not an int becomes -1, which leaves exertion and colour untouched.
        var kind = payload is int k ? k : -1;
        CoolingEffect?.SetActive(true);
        if (kind is < 0 or > 3) return;
        var audio = AudioManager._instance;
        if (kind is 0 or 3)
        {
            progress = 0.53f;
            IsTurnRed = false;
            CurrentUrance = 0f;
            // Keeps the barrel tipped until InvUPWaterEffect clears the flag a second later.
            IsPourWater = true;
            WaterEffect?.SetActive(true);
            SweatEffect?.Object.SetActive(false);
            Invoke(nameof(InvUPWaterEffect), 1f);
            audio?.GetPourWaterAudioClick();
            return;
        }
        if (kind == 1) audio?.GetbirdWaterAudioClick();
        else
        {
            windEffect?.SetActive(true);
            audio?.GetbirdWindAudioClick();
        }
        // A bird takes off 5 % where the barrel takes all: with a capacity of 27, exertion drops
        // by 1.35. Both values are held at their rested floor.
        progress = MathF.Max(progress - 0.05f * progressdiffer, 0.53f);
        CurrentUrance -= 0.05f * EnduranceNum;
        if (CurrentUrance <= 0f) CurrentUrance = 0f;
        Invoke(nameof(InvWaterEffect), 1f);
    }

    public void InvUPWaterEffect()
    {
        WaterEffect?.SetActive(false);
        CoolingEffect?.SetActive(false);
        IsPourWater = false;
        if (Level != null)
        {
            Level.Resume(LevelManger.Hold.Offer);
            Level.Barrel?.SetActive(false);
        }
    }

    public void InvWaterEffect()
    {
        windEffect?.SetActive(false);
        CoolingEffect?.SetActive(false);
    }

    // Where the barrel waited when the pour began, and how far (0 to 1) it has glided from there.
    Vector3? pourFrom;
    float pourGlided;

    /// <summary>
    /// The barrel hangs just over the character's head (higher where the live sign is behind it); while pouring it lies on its side with its mouth over the
    /// head and the stream falling straight down onto it (the stream turned back upright inside the tipped barrel).
    /// </summary>
    void BarrelPlace()
    {
        var barrel = Level?.Barrel;
        var r = Transform.LocalPosition;
        if (IsPourWater)
        {
            if (barrel == null) return;
            // From where it waited (perhaps aside of the sign) it glides and tips onto the head over a moment.
            pourFrom ??= barrel.Transform.LocalPosition;
            pourGlided = MathF.Min(1f, pourGlided + Time.FixedDelta / Tuning.BarrelPourGlide);
            var ease = pourGlided * pourGlided * (3f - 2f * pourGlided);
            barrel.Transform.LocalPosition = Vector3.Lerp(pourFrom.Value, new Vector3(r.X, r.Y + Tuning.BarrelPourHeight, r.Z - 1f), ease);
            barrel.Transform.LocalEuler = new Vector3(90f * ease, 0f, 0f);
            if (WaterEffect != null)
            {
                WaterEffect.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
                WaterEffect.Transform.LocalEuler = new Vector3(-90f, 0f, 0f);
            }
            return;
        }
        pourFrom = null;
        pourGlided = 0f;
        if (barrel != null)
        {
            barrel.Transform.LocalEuler = Vector3.Zero;
            BarrelClearance.Place(barrel, r, Level?.DisplayBoard is { Transform.ChildCount: > 0 } board ? board.Transform.GetChild(0).Object : null);
        }
        if (BarrelEffectTime > 0f) BarrelEffectTime -= Time.FixedDelta;
    }
}
