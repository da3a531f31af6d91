namespace Pellmoor;

/// <summary>The advertising channel a build is made for; it decides when popup buttons appear.</summary>
public enum ADTYPE
{
    抖音 = 0,
    Google = 1,
    微信 = 2,
    IOS国内 = 3,
}

/// <summary>One day of the seven-day sign-in: a prop, or gold when <see cref="_Gold"/> is above 0.</summary>
public sealed class _Day7RewardType
{
    public int _PropID;
    public int _Gold;
}
