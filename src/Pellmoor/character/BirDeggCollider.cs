/*
 * Runs an egg pickup from touch to landing as a chain of tweens. At start the egg takes the
 * material for the number of birds owned; with Type 0 it also finds the collider that lets a touch
 * count. The touch opens the tips panel and lifts the egg, and FlyToBack then parents it to the
 * climber. On landing it hides itself and sends UPBirdegg.
 */
using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Platform;
using Pellmoor.Platform.Physics;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.Scene;
using Pellmoor.Screens;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Character;

/// <summary>An egg in a nest: the character touches it, it flies up before the camera, then onto the character's back.</summary>
public sealed class BirDeggCollider : Component
{
    public int Type;
    public Vector3 Pos;
    public bool IsTrigger;
    public BoxCollider? box;
    public float AngSpeed = 0.5f;
    public Material? Mater;
    public string MaterPath = "";

    protected override void OnStart()
    {
        (Mater, MaterPath) = EggSteps.Dress(Object);
        // Other types leave box null, so OnTriggerEnter ignores them.
        if (Type == 0) box = GetComponent<BoxCollider>();
    }

    protected override void OnFrame()
    {
        if (IsTrigger && Type == 0) Transform.TurnAboutWorldUp(-AngSpeed);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Type != 0 || other.Object.Tag != "Player" || box is not { Enabled: true }) return;
        var climber = LevelManger._instance?.Player?.GetComponent<PlayerManger>();
        if (GameData._instance != null) GameData._instance.IsBirdPropMove = true;
        UIManger._instance?.BirDeggTips?.SetActive(true);
        if (climber != null) climber.IsProp = true;
        // Off at once, so a second touch during the flight does nothing.
        box.Enabled = false;
        IsTrigger = true;
        var c = other.Transform.Position;
        var middle = World.MainCamera?.Transform.Position.X ?? c.X;
        // A factor of 0 keeps the character's X, 1 gives the camera's.
        Pos = new Vector3(c.X + (middle - c.X) * Tuning.EggPickupTowardMiddle, c.Y + Tuning.EggPickupRise, c.Z - 6f);
        Transform.MoveTo(Pos, 0.2f);
        // 0.2 s of growth plus the 0.5 s wait: the egg leaves about 0.7 s after the touch.
        Transform.ScaleTo(2f, 0.2f).OnComplete(() => After(0.5f, () => FlyToBack(climber)));
        AudioManager._instance?.GetGetbirdEggsAudioClick();
    }

    void FlyToBack(PlayerManger? climber)
    {
        // The panel polls this in OnFrame, clears it and starts its countdown.
        if (BirDeggTipsPanel._instance != null) BirDeggTipsPanel._instance.IsButEnlarge = true;
        IsTrigger = false;
        // Keeping the world pose avoids a jump; the local move to zero then ends on the anchor.
        if (climber?.birdEggPos != null) Transform.SetParent(climber.birdEggPos.Transform, keepWorld: true);
        Transform.ScaleTo(1f, 0.5f);
        Transform.LocalMoveTo(Vector3.Zero, 0.5f).OnComplete(() =>
        {
            if (GameData._instance != null) GameData._instance.IsBirdPropMove = false;
            Object.SetActive(false);
            EventUtil.SendMessage(EventEnum.UPBirdegg, 0);
        });
    }
}
