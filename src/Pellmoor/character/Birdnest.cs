using Pellmoor.Platform.Scene;
using Pellmoor.State;

namespace Pellmoor.Character;

/// <summary>A level's nest: it offers the next bird's egg while no egg is carried and a bird is still to be had.</summary>
public sealed class Birdnest : Component
{
    public const int Birds = 3;

    public SceneObject? BirdnestObj;
    public List<SceneObject> birdeggObj = new();

    protected override void OnStart()
    {
        var birds = PlayeData.GetBirNum();
        if (PlayeData.GetBirDegg() > 0)
        {
            BirdnestObj?.SetActive(false);
            foreach (var egg in birdeggObj) egg.SetActive(false);
        }
        else if (birds < Birds)
        {
            if (birds < birdeggObj.Count) birdeggObj[birds].SetActive(true);
            BirdnestObj?.SetActive(true);
        }
    }
}
