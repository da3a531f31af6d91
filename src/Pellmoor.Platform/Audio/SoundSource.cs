using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.Audio;

/// <summary>Plays one clip of the game's sound library; the output behind the world decides what is heard.</summary>
public sealed class SoundSource : Component
{
    public string Clip { get; set; } = "";
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public bool IsPlaying { get; private set; }
    /// <summary>How many times it was started, for tests and the headless record.</summary>
    public int Plays { get; private set; }

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        IsPlaying = true;
        Plays++;
        World.Services.Audio.Play(this);
    }

    public void Stop()
    {
        var was = IsPlaying;
        IsPlaying = false;
        if (was) World.Services.Audio.Stop(this);
    }

    /// <summary>Called by the output when a one-shot has played to its end.</summary>
    public void Ended() => IsPlaying = false;
}
