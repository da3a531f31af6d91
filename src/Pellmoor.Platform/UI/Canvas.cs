using System.Numerics;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.UI;

/// <summary>The root of an interface: a reference size (720 x 1280, portrait) and a scale; units are from the bottom-left, y up.</summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceSize { get; set; } = new(720, 1280);
    public float Scale { get; set; } = 1f;
    /// <summary>Higher orders are drawn above and hit first.</summary>
    public int SortOrder { get; set; }

    protected internal override void OnCreate()
    {
        var rect = Object.GetComponent<UiRect>() ?? Object.AddComponent<UiRect>();
        rect.SizeDelta = ReferenceSize;
        Transform.LocalPosition = new Vector3(ReferenceSize / 2f, 0);
    }

    /// <summary>The shown objects with a graphic, in the order a hit test tries them, and the scene state they were listed at.</summary>
    internal readonly List<(Graphic Graphic, UiRect? Rect)> Targets = new();
    internal (int Shown, int Structure) TargetsListedAt = (-1, -1);

    protected internal override void OnEnable() => World.Ui.Shown(this);
    protected internal override void OnDisable() => World.Ui.Hidden(this);
}
