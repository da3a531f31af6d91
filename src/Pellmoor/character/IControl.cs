using Pellmoor.Platform.Scene;

namespace Pellmoor.Character;

/// <summary>An object that the pool hands out and takes back.</summary>
public interface IControl
{
    /// <summary>Handed out, already shown; pos is the requester's anchor, type is passed through.</summary>
    void Spawn(int type, SceneObject pos);

    /// <summary>Given back, before it is hidden.</summary>
    void UnSpwan();
}
