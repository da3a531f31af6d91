namespace Pellmoor.Platform;

public sealed class SilentAudio : IAudioOutput
{
    public void Play(SoundSource source) { }
    public void Stop(SoundSource source) { }
}
