using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Platform.Animation;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.Scene;
using Quillfen;

namespace Pellmoor.Character;

/// <summary>The little hand on a stand: taken, it flies before the character, grows and flicks it up the stairs.</summary>
public sealed class FingerPropAni : Component
{
    public const float Lifetime = 2f;

    public Animator? animator;
    public SceneObject? Clickobj;
    public new float Time = 0.5f;

    protected override void OnEnable() => EventUtil.AddListener(EventEnum.PrpoHandEnd, PrpoHandEnd);

    protected override void OnDisable() => EventUtil.RemoveListener(EventEnum.PrpoHandEnd, PrpoHandEnd);

    void PrpoHandEnd(object? obj)
    {
        Clickobj = obj as SceneObject;
        if (Clickobj == Object) Fly();
    }

    void Fly()
    {
        var c = LevelManger._instance?.Player?.Transform.Position ?? Transform.Position;
        Transform.MoveTo(new Vector3(c.X + Tuning.HandShowSide, c.Y - Tuning.HandShowDrop, -11f), Time);
        Transform.ScaleTo(14f, Time);
        Transform.LocalRotateTo(new Vector3(0f, -186f, -19.62f), Time).OnComplete(() => animator?.SetInteger("tan", 1));
        Destroy(Object, Lifetime);
    }

    /// <summary>Called by the flick animation as the finger strikes: the little hand's boost begins.</summary>
    public void tanfei()
    {
        var climber = LevelManger._instance?.Player?.GetComponent<PlayerManger>();
        if (climber != null) climber.PropID = 1;
    }
}
