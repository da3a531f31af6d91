/*
 * Reacts to the character entering and leaving a stand's trigger by lending it the offer button
 * that UIManger holds. Entering fills the button with this stand's type and prop, and Isdisplay
 * then makes each fixed step place it again until leaving hides it. A stand of type Props.Box also
 * draws a random content, which leaving hides again.
 */
using System.Numerics;
using Pellmoor.Character;
using Pellmoor.Platform;
using Pellmoor.Platform.Physics;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.Scene;
using Pellmoor.Screens;
using Pellmoor.State;

namespace Pellmoor.Climb;

/// <summary>A prop stand on the path: while the character is at it, the prop offer hangs over it on the screen.</summary>
public sealed class DisplayStand : Component
{
    public int Type;
    public int BoxType;
    public List<SceneObject> PropObj = new();
    public List<SceneObject> BoxPropObj = new();
    public SceneObject? Boxlid;
    public SceneObject? BoxEffect;
    public Text3D? BoxText;
    public SceneObject? BoxPropEffect;
    public Vector3 originOff;
    public bool Isdisplay;
    public bool IsBoxPropAni;
    public float BoxPropAngSpeed = 220f;

    static SceneObject? Offer => UIManger._instance?.ProPBut;

    protected override void OnStart()
    {
        // Type counts from 1 and the list from 0, so type 3 shows entry 2, and type 0 shows no
        // prop.
        if (Type != 0) Entry(PropObj, Type - 1)?.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != "Player") return;
        var offer = Offer;
        var button = offer?.GetComponent<ProPBut>();
        originOff = other.Transform.Position - Transform.Position;
        // The box comes before the offer's null check, so it opens even when there is no offer to
        // show.
        if (Type == Props.Box) OpenBox(button);
        if (offer == null) return;
        if (button != null) button.Type = Type;
        offer.SetActive(true);
        if (button != null) button.PropObj = Entry(PropObj, Type - 1);
        PlaceOffer();
        Isdisplay = true;
    }

    void OpenBox(ProPBut? button)
    {
        // Drawn anew each time the box opens, and kept in a field because the spin and the exit
        // must find the same content again.
        BoxType = World.Services.Random.Range(0, 5);
        BoxPropEffect?.SetActive(true);
        Entry(BoxPropObj, BoxType)?.SetActive(true);
        if (button != null)
        {
            button.BoxType = BoxType;
            button.BoxPropObj = BoxPropObj;
            button.BoxPropEffect = BoxPropEffect;
        }
        Boxlid?.Transform.LocalRotateTo(new Vector3(-90f, 0f, 0f), 0.2f);
        BoxEffect?.SetActive(true);
        Entry(PropObj, Props.Box - 1)?.Transform.ShakeScale(0.5f, 0.5f, 12, 60f, true);
        IsBoxPropAni = true;
        AudioManager._instance?.GetOpenBoxAudioClick();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag != "Player") return;
        Isdisplay = false;
        Offer?.SetActive(false);
        if (Type != Props.Box) return;
        BoxPropEffect?.SetActive(false);
        Entry(BoxPropObj, BoxType)?.SetActive(false);
    }

    protected override void OnFixedStep()
    {
        if (Isdisplay) PlaceOffer();
        // The turn follows the length of the step: 220 degrees a second make 4.4 degrees in a step
        // of 0.02 s.
        if (IsBoxPropAni && Entry(BoxPropObj, BoxType) is { } content)
            content.Transform.LocalEuler += new Vector3(0f, BoxPropAngSpeed * Time.FixedDelta, 0f);
    }

    void PlaceOffer()
    {
        var offer = Offer;
        if (offer != null) offer.Transform.Position = new Vector3(OfferPlacement.Clear(GetUIPosByScreen(Object), OfferButtons.Radius, offer), 0f);
    }

    /// <summary>The interface position 240 canvas units above where the object shows on the screen.</summary>
    public Vector2 GetUIPosByScreen(SceneObject objTrm) => OfferPlacement.Above(objTrm, 240f);

    /// <summary>
    /// An index outside the list gives null, which lets callers pass Type - 1 unchecked, -1
    /// included.
    /// </summary>
    static SceneObject? Entry(List<SceneObject> list, int index) => index >= 0 && index < list.Count ? list[index] : null;
}
