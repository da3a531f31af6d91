using Pellmoor.Platform.Audio;

namespace Pellmoor.Platform.Services;

/// <summary>Plays what sound sources ask for; headlessly nothing is heard.</summary>
public interface IAudioOutput
{
    void Play(SoundSource source);
    void Stop(SoundSource source);
}
