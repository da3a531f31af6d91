using Pellmoor.Platform.Audio;
using Pellmoor.Platform.Services;

namespace Pellmoor.Platform.Hosting;

/// <summary>Keeps what was played and stopped, in order.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    public List<string> Events { get; } = new();
    public void Play(SoundSource source) => Events.Add("play " + source.Clip);
    public void Stop(SoundSource source) => Events.Add("stop " + source.Clip);
}
