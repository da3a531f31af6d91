using System.Numerics;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.State;

namespace Pellmoor.Climb;

/// <summary>
/// Marks the end of a run where the climber is, beneath the result card. At a collapse the rules hide the
/// climber and show the fail card at once, so a puff of dust goes up where it stood and its hat drops onto the
/// board; at a win, confetti rains around it (the win effect) and a flag springs up beside it.
/// </summary>
public sealed class PayoffMoments : Component
{
    public PlayerManger? Climber;
    public SceneObject? FallenHat;
    public ParticleEmitter? Puff;
    public SceneObject? Flag;

    static readonly Vector3 Head = new(0f, 1.6f, 0f), Landed = new(0.45f, 0.08f, 0.25f), Tipped = new(0f, 40f, 75f);
    const float DropSeconds = 0.9f, FlagSeconds = 0.6f;

    int collapses;
    bool won;

    protected override void OnStart() => collapses = Climber?.EeathEffect?.Plays ?? 0;

    protected override void OnFrame()
    {
        if (Climber?.EeathEffect is { } burst && burst.Plays != collapses)
        {
            collapses = burst.Plays;
            DropHat();
        }
        // A revival shows the climber again, hat and all.
        else if (FallenHat is { ActiveSelf: true } && Climber?.Player?.ActiveSelf == true) FallenHat.SetActive(false);
        var win = GameData._instance?.IsWin == true;
        if (win && !won) RaiseFlag();
        won = win;
    }

    void DropHat()
    {
        Puff?.Play();
        if (FallenHat == null) return;
        FallenHat.Transform.LocalPosition = Head;
        FallenHat.Transform.LocalEuler = Vector3.Zero;
        // A little larger than worn, so it reads at the foot of the card.
        FallenHat.Transform.LocalScale = new Vector3(1.3f);
        FallenHat.SetActive(true);
        FallenHat.Transform.LocalMoveTo(Landed, DropSeconds).SetEase(Ease.OutBounce);
        FallenHat.Transform.LocalRotateTo(Tipped, DropSeconds);
    }

    void RaiseFlag()
    {
        if (Flag == null) return;
        Flag.Transform.LocalScale = Vector3.Zero;
        Flag.SetActive(true);
        Flag.Transform.ScaleTo(1f, FlagSeconds).SetEase(Ease.OutBack);
    }
}
