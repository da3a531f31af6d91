using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>The prop offer. The stand that the character reaches fills in what is offered before it shows the button.</summary>
public sealed class ProPBut : Component
{
    public int Type;
    public int BoxType;
    public List<SceneObject> BoxPropObj = new();
    public SceneObject? PropObj;
    public SceneObject? BoxPropEffect;
}
