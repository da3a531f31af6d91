using System.Globalization;
using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Rewards;

/// <summary>The turning 3D preview of the prop that the entry popup recommends; each model is named by its prop's id.</summary>
public sealed class RecommendCamera : Component
{
    public const float TurnSpeed = 50f;

    public List<SceneObject> PropList = new();
    public int Id = 2;

    SceneObject? shown;

    public void UpSkinTipsCamera(int ID)
    {
        Id = ID;
        shown = null;
        foreach (var model in PropList)
        {
            var isIt = int.TryParse(model.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n == ID;
            model.SetActive(isIt);
            if (isIt) shown = model;
        }
    }

    protected override void OnFixedStep()
    {
        if (shown == null || Props.Of(Id)?.Preview is not { Turns: true }) return;
        shown.Transform.LocalEuler += new Vector3(0, TurnSpeed * Time.FixedDelta, 0);
    }
}
