using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.Rendering;

/// <summary>Particles drawn by the desktop; only play, stop and the rate are game state.</summary>
public sealed class ParticleEmitter : Component
{
    public bool IsPlaying { get; private set; }
    /// <summary>Particles per second.</summary>
    public float Rate { get; set; } = 10f;
    public string Kind { get; set; } = "sparkle";
    public Color Color { get; set; } = Color.White;
    public float Size { get; set; } = 0.2f;
    public float Speed { get; set; } = 1f;
    public float Lifetime { get; set; } = 1f;
    /// <summary>Plays whenever its object is shown.</summary>
    public bool PlayOnShow { get; set; } = true;
    /// <summary>How many times play was asked for, so a one-shot burst can restart.</summary>
    public int Plays { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        Plays++;
    }

    public void Stop() => IsPlaying = false;

    protected internal override void OnEnable()
    {
        if (PlayOnShow) Play();
    }

    protected internal override void OnDisable() => IsPlaying = false;
}
