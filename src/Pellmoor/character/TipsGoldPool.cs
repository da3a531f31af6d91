using System.Globalization;
using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.Scene;
using Pellmoor.State;

namespace Pellmoor.Character;

/// <summary>
/// The floating gold over a board entered: handing it out credits the step's gold. A text still young takes the
/// gold of the next arrivals into its sum, so a steady climb shows few texts.
/// </summary>
public sealed class TipsGoldPool : Component, IControl
{
    public Text3D? meshprp;
    public Vector3 ObjPos;
    public Vector3 ObjPos_1;
    public Color _TextOriginalColor = Color.White;
    public float AddGold;

    // The gold this text stands for, when it was raised, and its fading once it has risen.
    float sum;
    float bornAt;
    Tween? fade;

    public void Spawn(int type, SceneObject pos)
    {
        AddGold = (PlayeData.GetIncomeLevel() + PlayeData.GetPropIncomeLevel() - 1) * 0.1f + 0.5f;
        PlayeData.SetGold(PlayeData.GetGold() + AddGold);
        var parent = GameData._instance?.TipsGoldPos;
        if (parent != null && Young(parent) is { } young)
        {
            young.Take(AddGold);
            if (meshprp != null) meshprp.Color = _TextOriginalColor.WithAlpha(0f);
            Invoke(nameof(DeleteSelf), 0f);
            return;
        }
        if (parent != null) Transform.SetParent(parent.Transform, keepWorld: true);
        bornAt = World.Time.Now;
        sum = 0f;
        fade = null;
        Take(AddGold);
        Transform.LocalEuler = Vector3.Zero;
        var anchor = pos.Transform.Position;
        ObjPos_1 = anchor + new Vector3(0f, 2f, -3f);
        Transform.Position = ObjPos_1;
        ObjPos = anchor + new Vector3(0f, 1f, -3f);
        Transform.MoveTo(ObjPos, 0.2f).OnComplete(() =>
        {
            if (meshprp == null) return;
            Fade();
        });
    }

    /// <summary>The text raised under the holder too recently to let another rise beside it.</summary>
    TipsGoldPool? Young(SceneObject holder) =>
        holder.Transform.Children.Select(c => c.Object.GetComponent<TipsGoldPool>())
            .FirstOrDefault(t => t != null && t != this && t.Object.ActiveSelf && World.Time.Now - t.bornAt < Tuning.GoldTextMergeSeconds);

    /// <summary>Adds gold to the sum shown, fully visible again when it was already fading.</summary>
    void Take(float gold)
    {
        sum += gold;
        if (meshprp == null) return;
        meshprp.Text = "$" + MathF.Round(sum, 1).ToString("G7", CultureInfo.InvariantCulture);
        meshprp.Color = _TextOriginalColor;
        if (fade is { IsActive: true })
        {
            fade.Kill();
            Fade();
        }
    }

    void Fade() => fade = World.Tweens.Fade(this, meshprp!, 0f, Tuning.GoldTextFadeSeconds).OnComplete(() => Invoke(nameof(DeleteSelf), 0.1f));

    public void UnSpwan() { }

    void DeleteSelf() => PoolControl.Instance.UnSpwan(Object);
}
