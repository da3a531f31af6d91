using Pellmoor.Platform.Audio;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Character;

/// <summary>The one-shot sound of a board that starts to disappear.</summary>
public sealed class DisappearAudio : Component, IControl
{
    public SoundSource? Audio;

    public void Spawn(int type, SceneObject pos)
    {
        Audio?.Play();
        Invoke(nameof(DeleteSelf), 0.5f);
    }

    public void UnSpwan() { }

    void DeleteSelf() => PoolControl.Instance.UnSpwan(Object);
}
