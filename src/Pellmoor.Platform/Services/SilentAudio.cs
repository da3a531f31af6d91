/*
 * Accepts each play and stop call and does nothing, so WorldServices has a working default output.
 */
using Pellmoor.Platform.Audio;

namespace Pellmoor.Platform.Services;

public sealed class SilentAudio : IAudioOutput
{
    public void Play(SoundSource source) { }
    public void Stop(SoundSource source) { }
}
