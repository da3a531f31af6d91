namespace Pellmoor.Platform;

/// <summary>Plays what sound sources ask for; headlessly nothing is heard.</summary>
public interface IAudioOutput
{
    void Play(SoundSource source);
    void Stop(SoundSource source);
}
