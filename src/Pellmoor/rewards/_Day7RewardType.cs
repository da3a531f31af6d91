namespace Pellmoor.Rewards;

/// <summary>One day of the seven-day sign-in: a prop, or gold when <see cref="_Gold"/> is above 0.</summary>
public sealed class _Day7RewardType
{
    public int _PropID;
    public int _Gold;
}
