namespace Pellmoor;

/// <summary>Every configured value of the game in one place, with the reason where we chose it.</summary>
public static class Tuning
{
    /// <summary>Seconds between two boards disappearing, per level 1 to 10 (level 1 never loses boards).</summary>
    public static readonly float[] DisappearNum = [1.2f, 1.2f, 1.1f, 1.0f, 0.95f, 0.9f, 0.85f, 0.8f, 0.75f, 0.7f];

    public const float CameraDistanceUp = 3f;
    public const float CameraDistanceAway = -10f;
    public const float CameraX = 0f;
}
