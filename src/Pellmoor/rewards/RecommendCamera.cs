using System.Globalization;
using System.Numerics;
using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>The turning 3D preview of the prop that the entry popup recommends; prop n's model sits at n − 2.</summary>
public sealed class RecommendCamera : Component
{
    public const float TurnSpeed = 50f;

    public List<SceneObject> PropList = new();
    public int Id = 2;

    public void UpSkinTipsCamera(int ID)
    {
        Id = ID;
        foreach (var model in PropList)
            model.SetActive(int.TryParse(model.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n == ID);
    }

    protected override void OnFixedStep()
    {
        // The villain mount's preview stands still.
        if (Id == 2) return;
        var i = Id - 2;
        if (i < 0 || i >= PropList.Count) return;
        PropList[i].Transform.LocalEuler += new Vector3(0, TurnSpeed * Time.FixedDelta, 0);
    }
}
