using System.Globalization;
using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.State;

namespace Pellmoor.Character;

/// <summary>The floating gold over a board entered: handing it out credits the step's gold.</summary>
public sealed class TipsGoldPool : Component, IControl
{
    public Text3D? meshprp;
    public Vector3 ObjPos;
    public Vector3 ObjPos_1;
    public Color _TextOriginalColor = Color.White;
    public float AddGold;

    public void Spawn(int type, SceneObject pos)
    {
        AddGold = (PlayeData.GetIncomeLevel() + PlayeData.GetPropIncomeLevel() - 1) * 0.1f + 0.5f;
        PlayeData.SetGold(PlayeData.GetGold() + AddGold);
        var parent = GameData._instance?.TipsGoldPos;
        if (parent != null) Transform.SetParent(parent.Transform, keepWorld: true);
        if (meshprp != null)
        {
            meshprp.Text = "$" + AddGold.ToString("G7", CultureInfo.InvariantCulture);
            meshprp.Color = _TextOriginalColor;
        }
        Transform.LocalEuler = Vector3.Zero;
        var anchor = pos.Transform.Position;
        ObjPos_1 = anchor + new Vector3(0f, 2f, -3f);
        Transform.Position = ObjPos_1;
        ObjPos = anchor + new Vector3(0f, 1f, -3f);
        Transform.MoveTo(ObjPos, 0.2f).OnComplete(() =>
        {
            if (meshprp == null) return;
            World.Tweens.Fade(this, meshprp, 0f, 1.5f).OnComplete(() => Invoke(nameof(DeleteSelf), 0.1f));
        });
    }

    public void UnSpwan() { }

    void DeleteSelf() => PoolControl.Instance.UnSpwan(Object);
}
