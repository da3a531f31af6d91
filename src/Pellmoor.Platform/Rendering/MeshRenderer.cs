namespace Pellmoor.Platform;

/// <summary>
/// Draws a named model of the game's model library with a material. The logic only describes what is drawn;
/// the desktop front end owns the meshes behind the names.
/// </summary>
public sealed class MeshRenderer : Component
{
    public string Model { get; set; } = "cube";
    public Material Material { get; set; } = new();
    /// <summary>Never moves once placed, so the desktop may merge it with its neighbours.</summary>
    public bool Static { get; set; }
}

/// <summary>Text drawn in the scene, facing the camera or lying on its object.</summary>
public sealed class Text3D : Component, IHasColor
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    /// <summary>Letter height in scene units.</summary>
    public float Size { get; set; } = 1f;
    /// <summary>Turns to face the camera rather than lying in its object's plane.</summary>
    public bool Billboard { get; set; } = true;
}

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
