namespace Pellmoor.Climb;

/// <summary>
/// Who keeps the boards from disappearing. Each stop is held in its holder's name and only that holder lets go
/// of it; the boards go on once nobody holds them, so an egg panel closing behind the settings or the fail
/// screen cannot start them under it.
/// </summary>
public sealed partial class LevelManger
{
    /// <summary>
    /// <see cref="Hold.Revival"/> holds the boards from a revival until the revived climber's first step: a player
    /// who paid a video for the revival gets to take up the climb before the boards start falling again.
    /// </summary>
    public enum Hold { Failure, Settings, EggPickup, EggSequence, Offer, GameProp, Revival }

    readonly HashSet<Hold> holds = new();

    public bool IsHeld => holds.Count > 0;

    public bool IsHeldBy(Hold holder) => holds.Contains(holder);

    public void Suspend(Hold holder)
    {
        holds.Add(holder);
        IsSuspend = true;
    }

    /// <summary>Lets go of the holder's own stop; a holder that held nothing may still start boards nobody holds.</summary>
    public void Resume(Hold holder)
    {
        holds.Remove(holder);
        if (holds.Count == 0) IsStart = true;
    }

    public static void SuspendBy(Hold holder) => _instance?.Suspend(holder);

    public static void ResumeBy(Hold holder) => _instance?.Resume(holder);
}
